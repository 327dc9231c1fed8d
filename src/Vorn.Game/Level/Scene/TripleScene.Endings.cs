namespace Vorn.Game.Level;

// Winning, losing and the revives in between. The state alone keeps a level from ending twice.
public sealed partial class TripleScene
{
    private const float ExplosionTime = 1;
    private const float FailDialogDelay = 0.1f;
    private const float WinDialogDelay = 0.6f;

    /// <summary>Every target has been swallowed; the win follows when the panel has caught up.</summary>
    public bool hasWin;

    /// <summary>Revives taken in this level, after a time-out or a bomb.</summary>
    public int lackTimeReviveCount;

    /// <summary>The revive on offer while its dialog is open, and what it would undo.</summary>
    private (ReviveComponent Dialog, FailType For)? reviveOffer;

    /// <summary>Play that a tap may still interrupt: once the last target is down, the level is bound for its win.</summary>
    private bool IsInterruptible => gameStep == GameStep.Start && !hasWin;

    /// <summary>The clock stands at zero, and nothing that was on its way won the level or brings time.</summary>
    private bool IsOutOfTime => !hasWin && limitTimeSec <= 0 && timeOnItsWay <= 0;

    public void OnBombed(Node bomb)
    {
        ndBombs.Remove(bomb);
        if (hasWin || gameStep != GameStep.Start || IsLeftPlayers)
            return;
        gameStep = GameStep.End;
        StopInGameAudioAndAnim();
        CreateEffect(ndBlackHole.Position, "Prefabs/Effect/Explosion", ExplosionTime).Scale = GetZoom(currentRadius);
        Node.After(ExplosionTime, () => ShowBombRevive(FailType.Bomb));
    }

    public void OnFail(FailType failType)
    {
        if (gameStep == GameStep.End || IsLeftPlayers || PlaysOnToItsWin())
            return;
        gameStep = GameStep.End;
        AudioPlayer.Instance.PlayEffectByKey("fail2");
        AudioPlayer.Instance.StopEffectByKey("Timer", false);
        AudioPlayer.Instance.VibrateLong();
        if (!IsTryLevel())
            GameMan.Instance.GameOver(failType);
        Node.After(FailDialogDelay, () => VornFailComponent.CreateAndPop(config.id, false, Restart));

        static void Restart(StartPropConfig? startPropConfig)
        {
            GameMan.Instance.propConfig = startPropConfig;
            SceneMan.Instance.LoadScene(SceneName.Level, false);
        }
    }

    public void OnWin()
    {
        if (gameStep != GameStep.Start || IsLeftPlayers)
            return;
        gameStep = GameStep.Win;
        EndTouch();
        StopInGameAudioAndAnim();
        AudioPlayer.Instance.PlayEffectByKey("ding");
        AudioPlayer.Instance.VibrateLong();
        Log.Info($"manual result level:{config.id},fail count:0,time:{PlayTime},move count:0");
        ndSuccessEffect.Active = true;
        currentDiamonds = GetCoinsCount();
        ShowWin();
        if (!IsTryLevel())
            GameMan.Instance.GameWin((int)PlayTime, currentDiamonds, isDoubleRewards, totalGoodsCount, 0);
    }

    public void CheckGameWin() => OnWin();

    public void ShowWin() => Node.After(WinDialogDelay, () =>
    {
        if (IsLeftPlayers)
            return;
        AudioPlayer.Instance.PlayEffectByKey("win");
        if (IsTryLevel())
            NoticeComponent.CreateAndPopYes("You win", null);
        else
            VornSuccessComponent.CreateAndPop(config.id, currentDiamonds, 0);
    });

    public int GetCoinsCount() => isDoubleRewards ? currentDiamonds * 2 : currentDiamonds;

    /// <summary>
    /// A level whose last target has been counted is won, whatever was tapped since: when it is about to be lost or left
    /// before its win has been taken, play resumes in its place, and the win test of the next frame in play finishes it.
    /// A level has one outcome: one already lost, whose fail dialog is up, stays lost, and so does one that another scene
    /// is already on its way to replace.
    /// </summary>
    internal bool PlaysOnToItsWin()
    {
        if (!hasWin || gameStep is GameStep.Win or GameStep.End || !IsLive || Scenes.IsChanging)
            return false;
        gameStep = GameStep.Start;
        return true;
    }

    private void UpdateCheckGameFail()
    {
        if (!IsOutOfTime)
            return;
        StopInGameAudioAndAnim();
        if (items.Count > 0)
            ShowNoMoreTimeRevive(FailType.Timeout);
    }

    private void UpdateCheckGameWin()
    {
        if (hasWin && ndTargetView.IsAllDoneAnimEnd())
            OnWin();
    }

    private void ShowNoMoreTimeRevive(FailType failType) => ShowFailTips(failType, "time_up", answer =>
        ReviveComponent.CreateAdd60SMoveAndPop(
            lackTimeReviveCount, GameMan.Instance.GetStorageFailCount(config.id), continuousWinCount, goodsCount, answer));

    private void ShowBombRevive(FailType failType) => ShowFailTips(failType, "dead", answer =>
        ReviveComponent.CreateRevoke3MoveAndPop(
            lackTimeReviveCount, GameMan.Instance.GetStorageFailCount(config.id), continuousWinCount, goodsCount, answer));

    /// <summary>Says what went wrong, then offers a revive while the level has any left.</summary>
    private void ShowFailTips(FailType failType, string term, Func<Action<bool, int>, ReviveComponent> offerRevive)
    {
        gameStep = GameStep.FailTips;
        EndTouch();
        TipsComponent.CreateAndPopNoMoveTips(Terms.Get(term), () =>
        {
            // The toast lives above the scene and can outlast it.
            if (!IsLive || IsLeftPlayers || TryPlayOn(failType))
                return;
            if (lackTimeReviveCount >= GameMan.Instance.GetNoTimeReviveNumber())
            {
                OnFail(failType);
                return;
            }

            gameStep = GameStep.Revive;
            reviveOffer = (offerRevive((revived, addedTime) => OnReviveAnswered(failType, revived, addedTime)), failType);
        });
    }

    /// <summary>
    /// What was still falling when the clock ran out or the bomb went off may be counted while the toast or the revive
    /// dialog shows: the last target wins the level, and a clock puts time back on a level that ran out of it. Either way the
    /// level is not lost, so play resumes and the tests of a frame in play take it from there.
    /// </summary>
    private bool TryPlayOn(FailType failType)
    {
        if (failType != FailType.Timeout || IsOutOfTime)
            return PlaysOnToItsWin();
        gameStep = GameStep.Start;
        return true;
    }

    /// <summary>
    /// A revive dialog that has nothing left to sell goes as if declined, which resumes play: once the last target is
    /// counted under it, or, after a time-out, a clock.
    /// </summary>
    private void WithdrawNeedlessRevive()
    {
        if (reviveOffer is ({ IsLive: true } offer, var failType) && (failType == FailType.Timeout ? !IsOutOfTime : hasWin))
            offer.Close();
    }

    private void OnReviveAnswered(FailType failType, bool revived, int addedTime)
    {
        reviveOffer = null;
        if (IsLeftPlayers)
            return;
        if (!revived)
        {
            if (!TryPlayOn(failType))
                OnFail(failType);
            return;
        }

        AnalyseManager.Instance.TrackEvent("Revive", "type", "Add60S");
        lackTimeReviveCount++;
        if (failType == FailType.Timeout)
            ShowAddTimerAnim(addedTime, () => gameStep = GameStep.Start);
        else
            gameStep = GameStep.Start;
    }
}
