namespace Vorn.Game.Level;

/// <summary>A prop's button. On the level's bar a tap uses the prop; in a dialog it chooses it for the next start.</summary>
public sealed class PropItem : Component
{
    public Image itemSprite = null!;
    public Image lockedItemSprite = null!;
    public Node ndLocked = null!;
    public Node ndItems = null!;
    public Node ndCount = null!;
    public Node ndAdd = null!;
    public Label lblCount = null!;
    public Label lblUnlockLevel = null!;

    // Only a start prop has these.
    public Node? ndSelect;
    public Node? ndUnlimited;
    public Label? lblUnlimitedTime;

    /// <summary>The ring that drains while the effect lasts; only on the level's bar.</summary>
    public Image? spProgress;

    public PropConfig itemConfig = new();
    public bool selected;
    public bool hasUnlimitedProp;

    /// <summary>The next use is the free first try.</summary>
    public bool guided;

    private bool showProgress;
    private float progressTime;
    private float totalProgressTime;
    private long shownUnlimitedSeconds;

    private int Stock => PlayerMan.Instance.GetItemCount(itemConfig.type);

    private long UnlimitedSeconds => PlayerMan.Instance.GetUnlimitedPropTimeSec(itemConfig.type);

    public void InitConfig(PropConfig config)
    {
        itemConfig = config;
        itemSprite.Sprite = config.GetSprite() ?? itemSprite.Sprite;
        lockedItemSprite.Sprite = config.GetGraySprite() ?? lockedItemSprite.Sprite;
        Refresh();
    }

    public void Refresh()
    {
        var locked = IsLocked();
        hasUnlimitedProp = !locked && ndUnlimited != null && UnlimitedSeconds > 0;

        // An unlimited prop is always taken along; when its time is up, the choice needs stock behind it.
        selected = hasUnlimitedProp || (selected && (guided || Stock > 0));
        (ndLocked.Active, ndItems.Active) = (locked, !locked);
        (ndCount.Active, ndAdd.Active) = (!locked && !selected && Stock > 0, !locked && !selected && Stock <= 0);
        ndSelect?.Active = selected;
        ndUnlimited?.Active = hasUnlimitedProp;
        lblCount.Text = $"x{Stock}";
        lblUnlockLevel.Text = Terms.Get("level_id_short", itemConfig.unlockLevel);
        if (hasUnlimitedProp)
            ShowUnlimitedTime();
    }

    public bool IsLocked() => PlayerMan.Instance.GetLevel() < itemConfig.unlockLevel;

    public bool IsSelected() => selected;

    public bool IsGuided() => guided;

    public PropConfig GetConfig() => itemConfig;

    public void SetGuided() => guided = true;

    /// <summary>Points the tutorial at this button and makes its next use free.</summary>
    public void ShowFirstUseGuide() => StartRoutine(GuideOnceUncovered());

    public void OnItemClicked()
    {
        if (!ClickUnlocked() || TripleScene.Instance is not { } scene || !scene.CanUseItem())
            return;

        if (guided)
        {
            UseItem(true);
            guided = false;
            GuideMan.Instance.Stop();
            return;
        }

        scene.OnItemClicked();

        // In its unlimited window a prop costs nothing, so it needs no stock either.
        if (Stock > 0 || UnlimitedSeconds > 0)
        {
            UseItem(false);
        }
        else if (scene.gameStep == GameStep.Start)
        {
            scene.PauseGame();
            PurchasePropComponent.CreateAndPop(itemConfig, _ => scene.ContinueGame());
        }
    }

    public void OnItemSelectClicked()
    {
        if (!ClickUnlocked())
            return;

        if (guided)
        {
            Select(true);
            GuideMan.Instance.Stop();
        }
        else if (hasUnlimitedProp || Stock > 0)
        {
            SelectProp();
        }
        else
        {
            PurchasePropComponent.CreateAndPop(itemConfig, Select);
        }
    }

    public void UseItem(bool force)
    {
        if (TripleScene.Instance?.UseItem(itemConfig, force) == true && !guided && UnlimitedSeconds <= 0)
            PlayerMan.Instance.UseItem(itemConfig.type, GameMan.Instance.levelConfig.id, GAItemType.InGame, itemConfig.name);
        Refresh();
    }

    public void SelectProp() => Select(!selected);

    protected override void OnStarted()
    {
        this.Listen(Constant.UpdateItem, Refresh);
        this.Listen(Constant.UpdateItemProgress, OnEffectStarted);
    }

    protected override void OnFrame()
    {
        if (hasUnlimitedProp && UnlimitedSeconds != shownUnlimitedSeconds)
            Refresh();
        if (!showProgress || spProgress == null)
            return;

        progressTime -= Time.Delta;
        spProgress.FillAmount = progressTime / totalProgressTime;
        spProgress.Node.Active = showProgress = progressTime >= 0;
    }

    protected override void OnDestroyed() => GuideMan.Instance.clickAction = null;

    private void Select(bool chosen)
    {
        selected = chosen;
        Refresh();
    }

    private bool ClickUnlocked()
    {
        PlayClick();
        if (IsLocked())
            TipsComponent.CreateAndPop(Terms.Get("prop_unlock", itemConfig.unlockLevel));
        return !IsLocked();
    }

    private void ShowUnlimitedTime() =>
        lblUnlimitedTime?.Text = Utils.Instance.GetFormatTime(shownUnlimitedSeconds = UnlimitedSeconds);

    private void OnEffectStarted(TTEvent e)
    {
        if (e.data is not PropProgress progress || progress.type != (int)itemConfig.type)
            return;

        progressTime = totalProgressTime = progress.time;
        showProgress = true;
    }

    private IEnumerator<Wait> GuideOnceUncovered()
    {
        // The mask would trap a dialog that lies over this button. The offer is the one that the guide closes by itself.
        while (DialogManager.Instance.TopDialog is { } top && !Node.IsWithin(top)
            && top != VornRemoveAdsOfferComponent.Instance?.Node)
            yield return Wait.Frame;

        Canvas.LayOut();
        var text = $"{Terms.Get(itemConfig.desc)}\n<color=green>{Terms.Get("try_free")}</color>";
        GuideMan.Instance.ShowGuide(GuideMan.RectOf(Node), text, Direction.Up);
        SetGuided();
    }
}
