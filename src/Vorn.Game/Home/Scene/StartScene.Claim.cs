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
    private bool pigBankClaimed;

    private Credit goods = null!;
    private Credit hourRace = null!;
    private Credit dayRace = null!;
    private Credit shoppingPass = null!;
    private Credit pigBank = null!;
    private Credit truck = null!;
    private Credit timeContest = null!;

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
        StoreMan.Instance.Owe(() => Player.AddDiamonds(count, type, reason, hasAudio: false));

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
        var (pass, trucks, contest) = (ShoppingPassMan.Instance, TruckMan.Instance, TimeContestMan.Instance);

        goods = new(
            () => IsOpen(ActivityType.CollectGoods),
            () => Events.AddGoodsCount(goodsCount * (doubleRewards ? 2 : 1)));
        hourRace = new(() => IsOpen(ActivityType.HourRace), () => Events.AddHourRaceCount(goodsCount, doubleRewards));
        dayRace = new(() => IsOpen(ActivityType.DayRace), () => Events.AddDayRaceCount(doubleRewards));
        shoppingPass = new(
            () => pass.IsShoppingPassStarted() && !pass.IsBonusFull() && !pass.IsShoppingPassEnded(),
            () => pass.OnGameWin(doubleRewards));
        pigBank = new(() => hasPigBankAnim, OnPigBankAnimEnd);
        truck = new(() => IsOpen(ActivityType.Truck) && !trucks.IsFull(), trucks.AddPassLevelCount);
        timeContest = new(
            () => IsOpen(ActivityType.TimeContest) && !contest.IsFull() && !contest.Has3RobotRankTop3AndCompleteMax(),
            contest.AddPassLevelCount);

        static bool IsOpen(ActivityType type) => Events.IsActivityOpen(type);
    }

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
        ndCollectProgress.Active = goods.Applies();
        if (ndCollectProgress.Active)
        {
            ShowCollectGoodsAnim(count, end);
            return;
        }

        goods.Owed.Withdraw();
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
        Fly(pigBank, ndPigBank, "Prefabs/Effect/PigEffect", left: false, "coin_collect", doubled: false, end);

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

    private void OnPigBankAnimEnd()
    {
        if (pigBankClaimed)
            return;

        pigBankClaimed = true;
        Player.AddPigBankCount(Constant.PigBankCollectDiamonds);
        ndPigBank.Get<PigBankEntrance>().RefreshCount();
    }

    private void CheckPigBankPopup(Action end)
    {
        if (hasPigBankAnim)
            PigBankMan.Instance.CheckShowPigBank(_ => end(), ignoreCount: false);
        else
            end();
    }

    private void Fly(Credit credit, Node entrance, string template, bool left, string audioName, bool doubled, Action end)
    {
        if (credit.Applies())
        {
            ShowFlyAnim(entrance, template, left, audioName, doubled, credit.Owed.Pay + end);
            return;
        }

        credit.Owed.Withdraw();
        end();
    }

    /// <summary>What a win adds to one event, provided that the event still takes it when it is paid.</summary>
    private sealed class Credit(Func<bool> applies, Action add)
    {
        public Func<bool> Applies { get; } = applies;

        public OwedReward Owed { get; } = StoreMan.Instance.Owe(() =>
        {
            if (applies())
                add();
        });
    }
}
