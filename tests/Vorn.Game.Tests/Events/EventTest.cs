namespace Vorn.Game.Tests.Events;

/// <summary>A player for whom every event is unlocked, and who turns down all but the one under test.</summary>
public abstract class EventTest : GameTest
{
    protected EventTest(ActivityType type) : base(new GameDriver { FrameTime = 1f / 25 }.WithServer())
    {
        Type = type;
        Game.LaunchAtHome(level: 50, () =>
        {
            Player.SaveGuide((int)GuideStep.Avatar);
            Player.SetRemoveAds();
            // Past a newcomer's unlimited energy.
            Game.Clock.Advance(TimeSpan.FromHours(1));
            // It is the contest's turn only once the truck has run.
            if (type == ActivityType.TimeContest)
                ActivityMan.Change(ActivityType.Truck, storage => storage.lastEndTime = 1);
        });
    }

    protected ActivityType Type { get; }

    protected ActivityConfig Config => ActivityMan.ConfigOf(Type);

    protected EventEntrance? Entrance => Game.Showing<EventEntrance>().SingleOrDefault(entrance => entrance.activityType == Type);

    private static bool IsHomeIdle => StartScene.Instance is { animing: false } && !DialogManager.Instance.HasDialog();

    /// <summary>Every amount of diamonds that was ever granted for a reason, over all launches.</summary>
    protected static IEnumerable<int> DiamondsFor(string reason) =>
        Journal.Read("resource")
            .Where(line => (string?)line["itemId"] == reason)
            .Where(line => (string?)line["currency"] == GameMan.Instance.GetGACurrency(ItemType.DIAMOND))
            .Select(line => (int)line["amount"]!);

    /// <summary>
    /// Enters home again and again, since it shows only so many dialogs a visit, until it opens one of this event's.
    /// </summary>
    protected T BroughtUp<T>(bool afterWins = false) where T : EventDialog
    {
        for (var visit = 0; visit < 8; visit++)
        {
            Game.Wait(0.3f);
            DismissUntil(() => Wanted() != null || IsHomeIdle);
            if (Wanted() is { } dialog)
            {
                Game.Wait(0.2f);
                return dialog;
            }

            if (afterWins)
                Game.ComeHomeFromWin(coins: 0);
            else
                Game.ReloadHome();
        }

        throw new InvalidOperationException($"Home never opened a {typeof(T).Name} for {Type}.");

        T? Wanted() => Game.TopDialog?.Find<T>() is { } dialog && dialog.activityType == Type ? dialog : null;
    }

    /// <summary>Takes up the event's offer, reads the rules, and closes the board.</summary>
    protected void Join<TBoard>() where TBoard : EventBoard
    {
        var offer = BroughtUp<EventDialog>();
        if (offer is WindowOfferComponent)
            ReadRules();
        Game.Tap("start");
        Game.WaitFor<TBoard>();
        if (offer is RaceRankStartComponent)
            ReadRules();
        Game.Tap("Close");
        Assert.False(offer.IsLive);
        Settle();

        void ReadRules() => Game.Tap(Game.WaitFor<EventRulesComponent>().OnContinueClicked);
    }

    protected T OpenFromHome<T>() where T : EventDialog
    {
        Settle();
        Game.Tap(Entrance!);
        return Game.WaitFor<T>();
    }

    /// <summary>Turns down whatever comes up, until home is quiet.</summary>
    protected void Settle()
    {
        Game.Wait(0.3f);
        DismissUntil(() => IsHomeIdle);
    }

    /// <summary>Starts the next level from home; it has so many berries to swallow.</summary>
    protected void StartLevel(int berries = 4)
    {
        var level = new LevelSketch().Block(LevelSketch.Berry, 0, 1.5f, 2, berries / 2).Wanting(LevelSketch.Berry).Level;
        level.id = Player.GetLevel();
        ConfigMan.Instance.SetLevelConfig(level, "a");
        Settle();
        Game.Tap(StartScene.Instance!.PlayClicked);
        var start = Game.WaitFor<StartComponent>();
        Game.Wait(1);
        Game.Tap(start.PlayClicked);
        Game.WaitForScene(SceneName.Level);
        DismissUntil(() => TripleScene.Instance!.gameStep == GameStep.Start);
    }

    /// <summary>Plays a level to its end and goes on from the success dialog.</summary>
    protected void WinLevel(int berries = 4)
    {
        StartLevel(berries);
        Assert.Equal(LevelOutcome.Won, Game.PlayLevel().Outcome);
        Game.TapWhenReady(Game.WaitFor<VornSuccessComponent>().OnNextClicked);
    }

    /// <summary>Lets a level's time run out and refuses every revive.</summary>
    protected VornFailComponent LoseLevel()
    {
        StartLevel();
        Game.RunOutOfTime();
        DismissUntil(Game.Shows<VornFailComponent>);
        return Game.WaitFor<VornFailComponent>();
    }

    /// <summary>Checks that the chest keeps its dialog open and offers no doubling, which would pay single, and claims it.</summary>
    protected void ClaimChest(EventBoard board)
    {
        var chest = Game.WaitFor<GiftAnim>();
        Assert.Throws<InvalidOperationException>(() => Game.Tap(board.CloseClicked));
        Game.WaitUntil(() => chest.ndClaim.IsActiveInTree);
        Assert.DoesNotContain(Game.Showing<Button>(), button => button.Clicked == chest.OnClaimX2Clicked);
        Game.TapWhenReady(chest.OnClaimClicked);
    }

    protected void SetScore(int count) => ActivityMan.Change(Type, storage => storage.count = count);

    protected void RestartAfter(long seconds)
    {
        Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.Restart(kill: true);
    }

    private void DismissUntil(Func<bool> done)
    {
        for (var tries = 0; !done(); tries++)
        {
            Assert.True(tries < 200, $"Stuck on {Game.TopDialog?.Name ?? Scenes.Current}.");
            var buttons = Game.ReachableButtons()
                .Where(
                    button => Game.TopDialog is { } top ? button.Node.IsWithin(top) : button.Node.FindAbove<GiftAnim>() != null)
                .ToList();
            if ((buttons.Find(button => button.Node.Name == "Close") ?? buttons.LastOrDefault()) is { } way)
                Game.Tap(way);
            Game.Wait(0.2f);
        }
    }
}
