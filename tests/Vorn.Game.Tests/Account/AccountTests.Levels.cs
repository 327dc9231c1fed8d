using Vorn.StandIns;

namespace Vorn.Game.Tests.Account;

// A level being played, or ending, while the device comes to play as another player.
public sealed partial class AccountTests
{
    /// <summary>A moment of a level at which the player can change.</summary>
    public enum LevelMoment
    {
        Playing,
        Paused,
        OfferedMoreTime,
        Lost,
        LastTargetCounted,
        WinOnItsWay,
        Won,
    }

    public static TheoryData<Change, LevelMoment> LevelCases()
    {
        var cases = new TheoryData<Change, LevelMoment>();
        foreach (var change in (Change[])[Change.Revoke, Change.ChooseProgress, Change.AdoptedId])
        {
            foreach (var moment in Enum.GetValues<LevelMoment>())
                cases.Add(change, moment);
        }

        return cases;
    }

    /// <summary>
    /// The player changes during a level: the Apple credential is found revoked as the game comes back, a late login lets
    /// the player choose the server's progress, or it hands over another player's id, whom someone made the owner of this
    /// device elsewhere. The new player's login is slow, and meanwhile the player plays on:
    /// the level is won, or the dialog that was up is answered. Nothing of that level counts for the player held now (no
    /// level, statistics, coins or score), and home shows their record. Choosing progress keeps the player, and with them
    /// what they had done before.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelCases))]
    public void A_level_being_played_goes_with_the_player_left(Change change, LevelMoment moment)
    {
        const int Level = 57;
        Action changePlayer;
        Func<int> expectedLevel;
        Wire wire;
        Action? letNewLoginGo = null;
        var levelAtTheChange = 0;
        if (change == Change.Revoke)
        {
            NewDevice(level: Level);
            Link(Dana, settings => settings.OnAppleBindClicked);
            wire = Wire.Install();
            changePlayer = () =>
            {
                letNewLoginGo = wire.Hold(game, Login, once: true);
                Revoke();
                game.WaitUntil(() => Player.GetLevel() == 1, what: "the start-over");
            };
            expectedLevel = () => 1;
        }
        else if (change == Change.AdoptedId)
        {
            NewDevice(level: 3);
            Link(Alice);
            NewDevice(level: Level);
            server.Login(Utils.Instance.GetDeviceId(), TestAccount.Facebook[0].Token);
            (wire, changePlayer) = LateLogin(choice => choice.UseLocalClicked);

            // The record kept is the one held: what the level had ended in before the change is in it.
            expectedLevel = () => levelAtTheChange;
        }
        else
        {
            var phone = LinkedPair();
            Advance(to: Level + 10);
            game = phone;
            game.Relaunch(kill: true);
            game.LaunchWithoutScene(Level);
            (wire, changePlayer) = LateLogin(choice => choice.UseServerClicked);
            expectedLevel = () => Level + 10;
        }

        var scene = game.EnterLevel(GameMan.Instance.GetCurrentLevelConfig());
        (scene.currentDiamonds, scene.totalGoodsCount) = (35, 7);
        Action? playOn = ReachInLevel(scene, moment);
        var (statistics, log) = (Player.GetLevelData(Level), Prefs.GetString(LogMan.LogKey));
        levelAtTheChange = Player.GetLevel();

        changePlayer();
        var diamonds = Player.player.diamonds;
        playOn?.Invoke();
        game.Step(3);
        letNewLoginGo?.Invoke();
        game.WaitUntil(() => HttpMan.Instance.IsLogined());

        game.WaitForScene(SceneName.Home);
        game.Wait(2);

        Assert.Equal((expectedLevel(), diamonds, false), (Player.GetLevel(), Player.player.diamonds, GameMan.Instance.levelPassed));
        var samePlayer = change == Change.ChooseProgress;
        Assert.Equal(change == Change.Revoke ? null : statistics, Player.GetLevelData(Level));
        Assert.False(game.Shows<VornSuccessComponent>() || game.Shows<VornFailComponent>() || game.Shows<ReviveComponent>()
            || game.Shows<PauseComponent>());
        Assert.Equal(samePlayer ? log : "", Prefs.GetString(LogMan.LogKey));
        game.Restart(kill: true).Wait(1);
        Assert.Equal((expectedLevel(), expectedLevel()), (Player.GetLevel(), LevelOnServer()));
    }

    /// <summary>
    /// Diamonds bought during a level are delivered, and their dialog is up as the Apple credential is found revoked. The
    /// purchase is granted once, whoever the device holds when its grant is claimed, and confirmed once.
    /// </summary>
    [Fact]
    public void A_purchase_delivered_in_a_level_as_the_player_changes_is_granted_once()
    {
        NewDevice(level: 57);
        Link(Alice);
        Link(Dana, settings => settings.OnAppleBindClicked);
        game.EnterLevel(GameMan.Instance.GetCurrentLevelConfig());
        var left = Player.player.diamonds;
        StoreMan.Instance.Purchase("vorn.diamonds_1000", null);
        game.WaitUntil(() => game.Texts.Contains(Terms.Get("sim_buy")), what: "the purchase sheet");
        game.Wait(0.4f);
        game.Tap("sim_buy");
        game.WaitUntil(() => game.TopDialog?.Find<DialogComponent>() is GetItemComponent or PurchaseResultComponent);

        Revoke();
        AwaitReload();
        game.Restart(kill: true).Wait(1);
        for (game.Wait(0.3f); game.TopDialog?.Find<DialogComponent>() is GetItemComponent or PurchaseResultComponent; game.Wait(0.3f))
            game.Tap("claim");

        var leftWith = (int)server.Login("third device", TestAccount.Facebook[0].Token).Profile!["diamonds"]!;
        Assert.Equal(1000, leftWith - left + Player.player.diamonds);
        Assert.Single(LocalPlatform.Current.Journal.Read("confirmPurchase"));
    }

    /// <summary>
    /// Sends a login whose answer is slow, and returns what lets it land and answers its choice of progress with
    /// <paramref name="choose"/>.
    /// </summary>
    private (Wire Wire, Action Land) LateLogin(Func<ChooseAccountComponent, Action> choose)
    {
        var wire = Wire.Install();
        var letLoginGo = wire.Hold(game, Login, answers: true, once: true);
        AccountMan.Instance.Login((_, _) => { });
        game.WaitUntil(() => wire.BodiesTo(Login).Count == 1);
        return (wire, Land);

        void Land()
        {
            letLoginGo();
            // Its buttons take taps once it has popped up over home.
            var choice = game.WaitFor<ChooseAccountComponent>();
            game.Wait(1);
            game.Tap(choose(choice));
        }
    }

    /// <summary>Brings the level to a moment, and returns what the player would do next there, if anything.</summary>
    private Action? ReachInLevel(TripleScene scene, LevelMoment moment)
    {
        switch (moment)
        {
            case LevelMoment.Paused:
                scene.OnPauseClicked();
                var pause = game.WaitFor<PauseComponent>();
                return () => TapIfShown(pause, pause.HomeClicked);
            case LevelMoment.OfferedMoreTime:
                var revive = game.RunOutOfTime();
                return () => TapIfShown(revive, revive.CloseClicked);
            case LevelMoment.Lost:
                scene.OnFail(FailType.Timeout);
                var fail = game.WaitFor<VornFailComponent>();
                return () => TapIfShown(fail, fail.HomeClicked);
            case LevelMoment.LastTargetCounted:
                var targets = scene.config.targets.Select(target => target.id).ToHashSet();
                foreach (var item in scene.items.Where(item => targets.Contains(item.Get<GameItem>().itemConfig.id)).ToList())
                    scene.OnRemoveItem(item);
                return () => game.Wait(1);
            case LevelMoment.WinOnItsWay:
                scene.OnWin();
                return WinOn;
            case LevelMoment.Won:
                scene.OnWin();
                game.WaitFor<VornSuccessComponent>();
                return WinOn;
            default:
                return () => scene.OnWin();
        }

        void WinOn()
        {
            game.Wait(1);
            if (game.Showing<VornSuccessComponent>().FirstOrDefault() is { } success)
                game.Tap(success.OnNextClicked);
        }
    }

    private void TapIfShown(DialogComponent dialog, Action button)
    {
        if (dialog.Node.IsActiveInTree)
            game.Tap(button);
    }
}
