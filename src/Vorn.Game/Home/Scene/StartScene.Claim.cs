namespace Vorn.Game.Home;

// A won level is paid out piece by piece, each as its icon lands. All of it is owed from the start, so nothing is lost when
// the player leaves early.
public sealed partial class StartScene
{
    private const float ClaimDelay = 0.1f;
    private const string WinReason = "pass";

    // The win, taken over from the level
    private int passLevelId;
    private int diamondsCount;
    private int goodsCount;
    private bool doubleRewards;

    private bool hasPigBankAnim;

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

        var diamonds = OweDiamonds(rewardDiamonds, type, reason);
        Utils.Instance.ShowCollectCoinsAnim(ndCoinsParent, coinsStartNode.Position, endCoins, true, diamonds.Pay, endAction);
    }

    private static OwedReward OweDiamonds(int count, GAItemType type, string reason) =>
        StoreMan.Instance.Owe(new OwedDiamonds(count, type, reason));

    private void ClaimWin()
    {
        (passLevelId, diamondsCount) = (Game.passLevelId, Game.diamondsCount);
        (goodsCount, doubleRewards) = (Game.goodsCount, Game.doubleRewards);
        var amount = diamondsCount * Game.diamondsMulti;
        Game.ClearLevelPass();
        animing = true;

        ndPigBank.Active = PigBankMan.Instance.IsOpened();
        hasPigBankAnim = ndPigBank.Active && !PigBankMan.Instance.IsFull();
        ndLevelReward.Get<LevelRewardEntrance>().Init();

        var waiting = OweDiamonds(amount, GAItemType.Pass, WinReason);
        OweEventProgress();
        Node.After(ClaimDelay, () => ShowClaimAnim(waiting.Withdraw() ? amount : 0, GAItemType.Pass, WinReason, FlyToEvents));

        void FlyToEvents() => ShowFlyAnimList(goodsCount, AfterClaim);
    }

    private void OweEventProgress()
    {
        goods = Owe(WinEvent.CollectGoods);
        hourRace = Owe(WinEvent.HourRace);
        dayRace = Owe(WinEvent.DayRace);
        shoppingPass = Owe(WinEvent.ShoppingPass);
        pigBank = Owe(WinEvent.PigBank);
        truck = Owe(WinEvent.Truck);
        timeContest = Owe(WinEvent.TimeContest);

        OwedReward Owe(WinEvent kind) => StoreMan.Instance.Owe(new OwedWinProgress(kind, goodsCount, doubleRewards));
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
            RefreshPigBank + end);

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

    private void RefreshPigBank() => ndPigBank.Get<PigBankEntrance>().RefreshCount();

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
