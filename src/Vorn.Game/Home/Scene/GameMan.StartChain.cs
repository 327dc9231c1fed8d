/*
 * Works through the checks that may each open a dialog when the player comes home, one at a time
 * and by callback. CheckStartPop walks a fixed list, and each check's answer starts the next one.
 * ShowIf holds the branch that the checks share, and CheckEvent puts the rules for timed events on
 * top of it. The chain after a win uses the same conditions and dialogs for event offers and the
 * wheel, so a change to those reaches both chains. CheckReturnRewards stands outside the list,
 * because it has to wait for the network's time.
 */
namespace Vorn.Game.Level;

// The dialogs on coming home without a win. Each check reports true when its dialog has closed, or false at once.
public sealed partial class GameMan
{
    private const int MaxStartDialogs = 3;
    private const int DaysToFirstReturn = 5;
    private const int DaysToLaterReturns = 7;

    private static ActivityMan Events => ActivityMan.Instance;

    /// <summary>Shows the first three dialogs that are due, one after another, and reports how many there were.</summary>
    public void CheckStartPop(Action<int> end)
    {
        // Written by the first check and read by the pyramid check much later, so the fail check
        // must stay ahead of it in the list.
        var pyramidFailPoped = false;
        // The order is the priority. If the binding reward, the free pack and the daily bonus all
        // show, the count is three after the fourth entry and the pig bank is not even asked.
        Action<Action<bool>>[] checks =
        [
            next => CheckPyramidFail(shown => next(pyramidFailPoped = shown)),
            CheckBindFBRewards,
            CheckFreePack,
            CheckDailyBonus,
            next => PigBankMan.Instance.CheckShowPigBank(next, ignoreCount: false),
            CheckFirstPurchase,
            next => CheckRank(ActivityType.HourRace, next, checkEnd: true),
            next => CheckRank(ActivityType.DayRace, next, checkEnd: true),
            next => CheckRank(ActivityType.CollectGoods, next, checkEnd: false),
            CheckTruck,
            next => CheckPyramid(pyramidFailPoped, next),
            CheckTimeContest,
            CheckVideoMeter,
            CheckAdvancedPurchase,
            CheckWheel,
        ];
        GoOn(step: 0, count: 0);

        void GoOn(int step, int count)
        {
            // Each check is judged only when its turn comes, so it sees what the earlier dialogs
            // changed. A check that never answers would stop the chain, and end would not be
            // called.
            if (step == checks.Length || count == MaxStartDialogs)
                end(count);
            else
                checks[step](shown => GoOn(step + 1, shown ? count + 1 : count));
        }
    }

    /// <summary>The fall of a run that was left without its fail dialog. A closed event marked failed shows nothing.</summary>
    public void CheckPyramidFail(Action<bool> end)
    {
        if (PyramidMan.Instance.IsFailed())
            PyramidMan.Instance.CheckAndShowFailDlg(end);
        else
            end(false);
    }

    public void CheckBindFBRewards(Action<bool> end)
    {
        var record = Record;
        ShowIf(HttpMan.Instance.GetFbToken() != "" && record.newbie && !record.clamedBindFBReward, end, closed =>
            StoreMan.Instance.ShowDiamondsDlg(Constant.FBBindRewardCoins, () =>
            {
                // The reward goes only to the record that was current when the dialog opened. If
                // another has taken its place meanwhile, nothing is paid here, but the chain still
                // goes on.
                if (record == Record)
                {
                    Player.ClaimBindFBReward();
                    Player.AddDiamonds(Constant.FBBindRewardCoins, GAItemType.BindFB, "BindFB");
                }

                closed();
            }));
    }

    /// <summary>
    /// Due on register day 2 or 7 only, so a player on day 3 gets false. The flag is set before the
    /// pack opens, not when it closes.
    /// </summary>
    public void CheckFreePack(Action<bool> endAction) =>
        ShowIf(CanShowFreePack() && !Record.freePackPoped && Player.GetRegisterDay() is 2 or 7, endAction, closed =>
        {
            Player.SetFreePackPoped(true);
            EndlessTreasureComponent.CreateAndPop(closed);
        });

    /// <summary>
    /// No flag notes that this was shown, so a bonus left unclaimed is due again on the next visit.
    /// </summary>
    public void CheckDailyBonus(Action<bool> endAction) =>
        ShowIf(CanClaimDailyBonus(), endAction, VornDailyBonusComponent.CreateAndPop);

    /// <summary>
    /// The flag is separate from successPopSpecialOffer, which guards the same dialog after a win,
    /// so a showing in one chain does not use up the other's.
    /// </summary>
    public void CheckFirstPurchase(Action<bool> endAction) =>
        ShowIf(IsSpecialOfferOnSale() && !firstPurchasePoped, endAction, closed =>
        {
            firstPurchasePoped = true;
            FirstPurchaseOfferComponent.CreateAndPop(closed);
        });

    /// <summary>
    /// Without checkEnd there is no board to open, so an ended run is passed over and only a new
    /// offer can show.
    /// </summary>
    public void CheckRank(ActivityType type, Action<bool> end, bool checkEnd) =>
        CheckEvent(type, evenIfShown: false, end,
            checkEnd ? closed => RaceRankComponent.CreateAndPop(type, false, closed) : null);

    public void CheckTruck(Action<bool> end) =>
        CheckEvent(ActivityType.Truck, evenIfShown: false, end, closed =>
            TruckComponent.CreateAndPop(ActivityType.Truck, false, closed));

    public void CheckPyramid(bool pyramidFailPoped, Action<bool> end)
    {
        // The fail dialog has already dealt with the pyramid on this visit, so neither its offer
        // nor its board follows.
        if (pyramidFailPoped)
        {
            end(false);
            return;
        }

        CheckEvent(ActivityType.Pyramid, evenIfShown: true, end, closed =>
            PyramidComponent.CreateAndPop(ActivityType.Pyramid, false, false, false, 0, closed));
    }

    public void CheckTimeContest(Action<bool> end) =>
        CheckEvent(ActivityType.TimeContest, evenIfShown: true, end, closed =>
            TimeContestComponent.CreateAndPop(ActivityType.TimeContest, closed));

    public void CheckVideoMeter(Action<bool> end) => end(false);

    public void CheckAdvancedPurchase(Action<bool> endAction) =>
        ShowIf(CanShowAdvancedPack() && !advancedPurchasePoped, endAction, closed =>
        {
            advancedPurchasePoped = true;
            AdvancedPackComponent.CreateAndPop(closed);
        });

    public void CheckWheel(Action<bool> endAction) => ShowIf(IsWheelNew(), endAction, ShowNewWheel);

    /// <summary>Welcomes back a player who has been away for days, by the network's clock, which can't be set forward.</summary>
    public void CheckReturnRewards(Action<bool>? end) =>
        StartRoutine(NetworkTimeUtility.GetNetworkTime(time => OnNetworkTime(time, end), error =>
        {
            // Without a network time the last login stays as it was, so a later visit still
            // measures the whole absence.
            Log.Error(error);
            end?.Invoke(false);
        }));

    /// <summary>
    /// evenIfShown waives only the second test; the event must be ready to pop in either case.
    /// </summary>
    internal bool IsEventOfferDue(ActivityType type, bool evenIfShown) =>
        Events.CanShowActivityPop(type) && (evenIfShown || !Events.IsActivityShowed(type));

    internal void ShowEventOffer(ActivityType type, Action closed)
    {
        switch (type)
        {
            case ActivityType.Pyramid:
                PyramidStartComponent.CreateAndPop(false, closed);
                // Runs as soon as the dialog has been opened, without waiting for it to close.
                Events.ResetNextStartTime(type);
                break;
            case ActivityType.TimeContest:
                TimeContestStartComponent.CreateAndPop(closed);
                break;
            // The hour race, day race, goods and truck share this dialog, which is told the type.
            default:
                RaceRankStartComponent.CreateAndPop(type, closed);
                break;
        }
    }

    internal bool IsWheelNew() => CanShowWheel() && !Record.wheelPoped;

    internal void ShowNewWheel(Action closed)
    {
        Player.SetWheelPoped();
        WheelComponent.CreateAndPop(closed);
    }

    /// <summary>
    /// The caller has already worked out isDue. The dialog must call the action it is given when it
    /// closes, or whatever waits on end never continues. A null end is allowed.
    /// </summary>
    private static void ShowIf(bool isDue, Action<bool>? end, Action<Action> open)
    {
        if (isDue)
            open(() => end?.Invoke(true));
        else
            end?.Invoke(false);
    }

    /// <summary>An event's offer, or else the board of its run that has ended.</summary>
    private void CheckEvent(ActivityType type, bool evenIfShown, Action<bool> end, Action<Action>? openBoard)
    {
        // A new offer comes before an old board, and only one of them opens. A null openBoard
        // makes the condition false, so ShowIf never calls it.
        if (IsEventOfferDue(type, evenIfShown))
            ShowEventOffer(type, () => end(true));
        else
            ShowIf(openBoard != null && Events.CanShowActivityEnd(type), end, openBoard!);
    }

    private void OnNetworkTime(DateTime time, Action<bool>? end)
    {
        Log.Info($"networkTime:{time}");

        // The answer can take so long that a level has begun. With nothing stored, the next visit asks again.
        if (StartScene.Instance == null || Scenes.IsChanging)
        {
            end?.Invoke(false);
            return;
        }

        // Both values are read before the new login time is stored. Read afterwards, the last
        // login would be this very visit and the absence would come out as nothing.
        var (index, lastLogin) = (Record.returnRewardsIndex, Record.lastLoginDt);
        // Days drops the part of a day: 4 days and 23 hours count as 4, one short of the first
        // return.
        var daysAway = TimeSpan.FromMilliseconds(Utils.Instance.GetTotalMillionSeconds(time) - lastLogin).Days;
        // Stored whether or not a reward is due, so the next absence is counted from this visit.
        Player.SetLastLoginDt(time);
        // Six days away is enough for the first return, but not for a later one, which takes
        // seven.
        var daysNeeded = index <= 0 ? DaysToFirstReturn : DaysToLaterReturns;
        // A last login of zero means that no visit is on record, and the difference would then be
        // no real absence.
        ShowIf(lastLogin > 0 && HasReturnRewards() && daysAway >= daysNeeded, end, closed =>
        {
            // The dialog gets the index from before the step up on the next line, which does not
            // wait for the dialog to close.
            ReturnRewardsComponent.CreateAndPop(index, closed);
            Player.AddReturnRewardsIndex();
        });
    }
}
