namespace Vorn.Game.Level;

// Using props, and the three whose effects are simple: size-up, frozen time and double rewards.
public sealed partial class TripleScene
{
    private const float PropCooldown = 1;
    private const float WarningInterval = 0.5f;
    private const float SizeUpExtraRadius = 0.3f;
    private const float SizeUpDuration = 15;
    private const float ThawTime = 1;
    private const float DoubleFlightTime = 0.5f;
    private const float DoubleLandingScale = 0.4f;

    /// <summary>The last prop used in play.</summary>
    public BaseProp? propItem;

    public float lastUsePropTime;
    public bool usingSizeUp;
    public float sizeUpRadius;
    public float sizeUpTime;
    public Node? iceEffect;
    public bool isDoubleRewards;

    /// <summary>Tells the prop bar that an effect has begun which lasts so many seconds.</summary>
    public static void PostProgress(ItemType type, float time) =>
        TTEventDispatcher.Instance.DispatchEvent(Constant.UpdateItemProgress, new PropProgress((int)type, time));

    /// <summary>Applies the props chosen before the level, all at once; play begins when the last has finished.</summary>
    public void UseStartProp(StartPropConfig startPropConfig)
    {
        // One more than the props, so that none finishing at once starts play before the rest are applied.
        var pending = startPropConfig.propItems.Count + 1;
        foreach (var entry in startPropConfig.propItems)
            if (!TryUseStartProp(entry, CountDown))
                CountDown();
        CountDown();

        void CountDown()
        {
            if (--pending == 0)
                OnUseAllStartPropEnd();
        }
    }

    public void OnUseAllStartPropEnd()
    {
        if (!IsTryLevel() && propView.CheckGuide(config.id))
            gameStep = GameStep.Guide;
        else
            OnStartGame();
    }

    /// <summary>Not while a prop runs, nor once the last target is down: a prop would then only hold up the win.</summary>
    public bool CanUseItem() => gameStep is not (GameStep.UseItem or GameStep.UseItemGuide) && !hasWin;

    /// <summary>Applies a prop in play; when that succeeds, it is for the caller to spend one.</summary>
    public bool UseItem(PropConfig c, bool force)
    {
        Log.Info($"UseItem gameStep:{gameStep}");
        if (gameStep is not (GameStep.Start or GameStep.Guide) || (!force && elpasedTime - lastUsePropTime < PropCooldown))
            return false;
        propItem = PropFactory.CreateProp(c);
        if (propItem == null)
            return false;

        propItem.Init(c, OnUsedInGamePropEnd);
        if (!propItem.CanUse())
        {
            AudioHelper.Instance.PlayAudio("warning", WarningInterval);
            TipsComponent.CreateAndPop(Terms.Get("prop_warn1"));
            return false;
        }

        lastUsePropTime = elpasedTime;
        gameStep = gameStep == GameStep.Guide ? GameStep.UseItemGuide : GameStep.UseItem;
        propItem.OnPropUsed();
        return true;
    }

    public void OnUsedInGamePropEnd()
    {
        if (gameStep == GameStep.UseItemGuide)
            OnStartGame();
        else
            gameStep = GameStep.Start;
    }

    public bool IsUsingSizeUp() => usingSizeUp;

    public void OnSizeUp()
    {
        (usingSizeUp, sizeUpRadius, sizeUpTime) = (true, SizeUpExtraRadius, SizeUpDuration);
        PostProgress(ItemType.SIZE_UP, SizeUpDuration);
        OnChangeHoleSize(currentHoleScale, sizeUpRadius, 0);
    }

    public void UpdateSizeUp()
    {
        if (usingSizeUp && (sizeUpTime -= Time.Delta) <= 0)
            OnSizeUpReset();
    }

    public void OnSizeUpReset()
    {
        (usingSizeUp, sizeUpRadius) = (false, 0);
        OnChangeHoleSize(currentHoleScale, 0, 0);
    }

    public void CreateIceMask()
    {
        if (iceEffect != null)
            return;
        TTEventDispatcher.Instance.DispatchEvent(Constant.ShowIceClock);
        iceEffect = CreateCanvasEffect(Vector3.Zero, "Prefabs/Effect/Ice3", 0);
        // Behind the HUD, which must stay readable.
        iceEffect.SiblingIndex = 0;
    }

    public void ClearIceMask()
    {
        if (iceEffect == null)
            return;
        iceEffect.Destroy();
        iceEffect = null;
        AudioPlayer.Instance.PlayEffectByKey("frozen_break");
        CreateCanvasEffect(Vector3.Zero, "Prefabs/Effect/Ice", ThawTime).SiblingIndex = 0;
        TTEventDispatcher.Instance.DispatchEvent(Constant.HideIceClock);
    }

    public void SetDoubleRewards() => isDoubleRewards = true;

    public void ShowDoubleRewardsAnim(Action? end)
    {
        var badge = CreateCanvasEffect(Vector3.Zero, "Prefabs/Effect/CoinsX2", 0);
        Node.Sequence()
            .Append(badge.MoveTo(lblDiamonds.Node.Position, DoubleFlightTime).Ease(Ease.InCubic))
            .Join(badge.ScaleTo(badge.Scale * DoubleLandingScale, DoubleFlightTime).Ease(Ease.InCubic))
            .Call(() =>
            {
                badge.Destroy();
                Pulse(ndCoinsIcon);
                SetDoubleRewards();
                end?.Invoke();
            });
    }

    private bool TryUseStartProp(UsePropConfig entry, Action end)
    {
        if (ConfigMan.Instance.GetPropItemConfig(entry.type) is not { } row
            || PropFactory.CreateProp(row) is not { } prop
            || !prop.CanUse())
            return false;

        prop.Init(row, end);
        prop.InitExtraParam(entry.extra);
        prop.OnPropUsed();
        if (!entry.guided && PlayerMan.Instance.GetUnlimitedPropTimeSec(entry.type) <= 0)
            PlayerMan.Instance.UseItem(entry.type, config.id, GAItemType.InGame, row.name);
        return true;
    }
}
