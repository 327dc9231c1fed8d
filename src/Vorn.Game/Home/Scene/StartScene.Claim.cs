namespace Vorn.Game.Home;

// A won level is paid out piece by piece, each as its icon lands. All of it is owed from the win, so nothing is lost when
// the player leaves early or the game dies.
public sealed partial class StartScene
{
    private const float ClaimDelay = 0.1f;

    // The win, taken over from the level
    private int passLevelId;
    private int diamondsCount;
    private int goodsCount;
    private bool doubleRewards;

    private bool hasPigBankAnim;
    private bool pigBankClaimed;

    private OwedReward goods = null!;
    private OwedReward hourRace = null!;
    private OwedReward dayRace = null!;
    private OwedReward shoppingPass = null!;
    private OwedReward pigBank = null!;
    private OwedReward truck = null!;
    private OwedReward timeContest = null!;

    /// <summary>Counts one of several parallel branches as done, and calls <paramref name="end"/> for the last.</summary>
    public static int SubCountAndCheckEnd(int count, Action end)
    {
        if (count == 1)
            end();
        return count - 1;
    }

    /// <summary>Flies a pile of diamonds into the counter, and credits them as the first arrives.</summary>
    public void ShowClaimAnim(int rewardDiamonds, GAItemType type, string reason, Action endAction)
    {
        if (rewardDiamonds == 0)
        {
            endAction();
            return;
        }

        ShowClaimAnim(StoreMan.Instance.Owe(new OwedDiamonds(rewardDiamonds, type, reason)), endAction);
    }

    /// <summary>Flies the coins that a note owes, unless they have been paid meanwhile, and pays them as the first arrives.</summary>
    private void ShowClaimAnim(OwedReward? diamonds, Action endAction)
    {
        if (diamonds?.Due is not OwedDiamonds { Count: not 0 })
        {
            endAction();
            return;
        }

        Utils.Instance.ShowCollectCoinsAnim(ndCoinsParent, coinsStartNode.Position, endCoins, true, diamonds.Pay, endAction);
    }

    private void ClaimWin()
    {
        (passLevelId, diamondsCount) = (Game.passLevelId, Game.diamondsCount);
        (goodsCount, doubleRewards) = (Game.goodsCount, Game.doubleRewards);
        var spoils = Game.TakeSpoils();
        Game.ClearLevelPass();
        spoils.TakeOver();
        animing = true;

        ndPigBank.Active = PigBankMan.Instance.IsOpened();
        hasPigBankAnim = ndPigBank.Active && !PigBankMan.Instance.IsFull();
        ndLevelReward.Get<LevelRewardEntrance>().Init(spoils.Chest);

        TakeEventProgress(spoils);
        Node.After(ClaimDelay, () => ShowClaimAnim(spoils.Coins, FlyToEvents));

        void FlyToEvents() => ShowFlyAnimList(goodsCount, AfterClaim);
    }

    private void TakeEventProgress(WinSpoils spoils)
    {
        goods = spoils.ProgressOf(WinEvent.CollectGoods);
        hourRace = spoils.ProgressOf(WinEvent.HourRace);
        dayRace = spoils.ProgressOf(WinEvent.DayRace);
        shoppingPass = spoils.ProgressOf(WinEvent.ShoppingPass);
        pigBank = spoils.ProgressOf(WinEvent.PigBank);
        truck = spoils.ProgressOf(WinEvent.Truck);
        timeContest = spoils.ProgressOf(WinEvent.TimeContest);
    }

    private static bool Applies(OwedReward credit) => credit.Due is OwedWinProgress progress && progress.Applies();

    // The pig bank is looked at last, so that a bank filled by this very win is offered at once.
    private void ShowFlyAnimList(int count, Action end) =>
        ShowAnim1(count, () => ShowAnim2(() => StartRoutine(OnceUncovered(() => CheckPigBankPopup(end)))));

    // Not every button waits for the flights. What follows them must not open the player's own dialog a second time, nor
    // trap it under a guide's mask.
    private static IEnumerator<Wait> OnceUncovered(Action next)
    {
        while (DialogManager.Instance.HasDialog())
            yield return Wait.Frame;
        next();
    }

    private void ShowAnim1(int count, Action end)
    {
        ndCollectProgress.Active = Applies(goods);
        if (ndCollectProgress.Active)
        {
            ShowCollectGoodsAnim(count, end);
            return;
        }

        goods.Withdraw();
        end();
    }

    /// <summary>The seven flights that run side by side.</summary>
    private void ShowAnim2(Action end)
    {
        Action<Action>[] flights =
        [
            ShowCollectHourRace, ShowCollectDayRace, ShowCollectGoldNoteAnim, ShowPigBankAnim, ShowLevelRewardAnim, ShowTruckRace,
            ShowTimeContest,
        ];
        var left = flights.Length;
        foreach (var flight in flights)
            flight(() => left = SubCountAndCheckEnd(left, end));
    }

    private void ShowCollectHourRace(Action end) =>
        Fly(hourRace, ndHourRankEntrance, "Prefabs/Effect/HourRaceEffect", left: true, "cup_collect", doubleRewards, end);

    private void ShowCollectDayRace(Action end) =>
        Fly(dayRace, ndDayRankEntrance, "Prefabs/Effect/DayRaceEffect", left: true, "cup_collect", doubleRewards, end);

    private void ShowCollectGoldNoteAnim(Action end)
    {
        var tiersDone = ShoppingPassMan.Instance.IsShoppingPassFull();
        var effect = tiersDone ? "Prefabs/Effect/CoinsEffect" : "Prefabs/Effect/GoldNoteEffect";
        Fly(shoppingPass, ndShoppingPassEntrance, effect, left: true, "goldnote_collect", doubleRewards, end);
    }

    private void ShowPigBankAnim(Action end) =>
        Fly(pigBank, ndPigBank, "Prefabs/Effect/PigEffect", left: false, "coin_collect", doubled: false,
            OnPigBankAnimEnd + end);

    private void ShowTruckRace(Action end) =>
        Fly(truck, ndTruckEntrance, "Prefabs/Effect/TruckEffect", left: true, "flare_collect", doubled: false, end);

    private void ShowTimeContest(Action end) =>
        Fly(timeContest, ndTimeContestEntrance, "Prefabs/Effect/TimeEffect", left: true, "flare_collect", doubled: false, end);

    private void ShowLevelRewardAnim(Action end)
    {
        if (!Game.CanShowLevelRewards())
        {
            end();
            return;
        }

        ShowFlyAnim(ndLevelReward, "Prefabs/Effect/BoxKey", left: false, "key_collect", doubled: false, () =>
        {
            var gauge = ndLevelReward.Get<LevelRewardEntrance>();
            gauge.SetRootNode(ndCenterObj);
            gauge.StartAnim(end);
        });
    }

    // Once a visit: the bank's share of the win lands, and its button shows the new count.
    private void OnPigBankAnimEnd()
    {
        if (pigBankClaimed)
            return;

        pigBankClaimed = true;
        pigBank.Pay();
        ndPigBank.Get<PigBankEntrance>().RefreshCount();
    }

    private void CheckPigBankPopup(Action end)
    {
        if (hasPigBankAnim)
            PigBankMan.Instance.CheckShowPigBank(_ => end(), ignoreCount: false);
        else
            end();
    }

    private void Fly(OwedReward credit, Node entrance, string template, bool left, string audioName, bool doubled, Action end)
    {
        if (Applies(credit))
        {
            ShowFlyAnim(entrance, template, left, audioName, doubled, credit.Pay + end);
            return;
        }

        credit.Withdraw();
        end();
    }
}
