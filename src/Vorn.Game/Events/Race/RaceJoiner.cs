namespace Vorn.Game.Events;

/// <summary>The way into an event that is joined by a start button: the search, the join, the gift, and then its board.</summary>
internal static class RaceJoiner
{
    private const int GiftMinutes = 30;

    public static string GiftText => "+" + Terms.Get("min_short", GiftMinutes);

    /// <summary>
    /// Joins on behalf of a view. The hour race's gift of energy flies from the middle of <paramref name="stage"/> to
    /// <paramref name="giftTarget"/>, and <paramref name="timer"/> answers with a pulse.
    /// </summary>
    public static void Join(ActivityType type, Node stage, Node giftTarget, Node timer, Action joined)
    {
        if (type is ActivityType.HourRace or ActivityType.DayRace)
            Utils.Instance.ShowSearchingWithRandomTime(Enter);
        else
            Enter();

        void Enter()
        {
            if (!timer.IsLive)
                return;
            ActivityMan.Instance.JoinActivity(type);
            if (type == ActivityType.HourRace)
                FlyGift(stage, giftTarget, timer, joined);
            else
                joined();
        }
    }

    /// <summary>Opens the board of an event that was just joined, with its rules on the very first run.</summary>
    public static void OpenBoard(ActivityType type, Action closed)
    {
        var showHelp = ActivityMan.Instance.CanShowHelp(type);
        switch (type)
        {
            case ActivityType.HourRace or ActivityType.DayRace: RaceRankComponent.CreateAndPop(type, showHelp, closed); break;
            case ActivityType.CollectGoods: CollectGoodsComponent.CreateAndPop(showHelp, closed); break;
            case ActivityType.Truck: TruckComponent.CreateAndPop(type, showHelp, closed); break;
            case ActivityType.Pyramid: PyramidComponent.CreateAndPop(type, showHelp, false, false, 0, closed); break;
        }
    }

    private static void FlyGift(Node stage, Node target, Node timer, Action landed)
    {
        var energy = StoreMan.Instance.Owe(new OwedUnlimitedEnergy(GiftMinutes * 60, "daily_claim"));
        var gift = Templates.Instantiate<ClockEffect>(ClockEffect.LivePath, stage);
        gift.Init(GiftText);
        timer.Sequence()
            .Wait(1)
            .Append(gift.Node.MoveTo(target.Position, 0.5f))
            .Join(gift.Node.ScaleTo(0.4f, 0.5f))
            .Call(() =>
            {
                AudioPlayer.Instance.PlayEffectByKey("add_life");
                AudioPlayer.Instance.Vibrate("soft");
                gift.Node.Destroy();
                energy.Pay();
            })
            .Append(timer.ScaleTo(1.2f, 0.1f))
            .Append(timer.ScaleTo(1, 0.1f))
            .Call(landed);
    }
}
