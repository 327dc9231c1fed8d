using Vorn.StandIns;

namespace Vorn.Game.Tests.Account;

// The ways in which the device comes to play as another player, or with another record of its player, and what each of
// them must leave behind.
public sealed partial class AccountTests
{
    private const string BoardUpdate = "/leaderboard_auth/update";

    /// <summary>A way in which the device changes whom it plays as.</summary>
    public enum Change
    {
        /// <summary>The profile is deleted, and the device starts over.</summary>
        Delete,

        /// <summary>The Facebook account is unlinked, and the device starts over.</summary>
        Unlink,

        /// <summary>The Apple credential is found revoked as the game comes back, and the device starts over.</summary>
        Revoke,

        /// <summary>An Apple account that has a profile of its own is linked, and its profile taken up.</summary>
        TakeUp,

        /// <summary>A Facebook account that no one has linked yet is linked to the player held.</summary>
        Link,

        /// <summary>At a login the player chooses the server's progress over this device's.</summary>
        ChooseProgress,

        /// <summary>A login hands over another id than the record's: the server knows this device as another player now.</summary>
        AdoptedId,
    }

    /// <summary>
    /// Whatever belonged to the player or the record left behind is gone: ranks, reward dot, pending and per-level
    /// statistics, opponents, a won level's hand-over and what it owed. Choosing the server's progress keeps the player,
    /// and with them their ranks and statistics, which the server's record doesn't carry.
    /// </summary>
    [Theory]
    [InlineData(Change.Delete)]
    [InlineData(Change.Unlink)]
    [InlineData(Change.Revoke)]
    [InlineData(Change.TakeUp)]
    [InlineData(Change.ChooseProgress)]
    [InlineData(Change.AdoptedId)]
    public void Every_state_of_the_player_left_is_cleared(Change change)
    {
        var changePlayer = Prepare(change);
        var race = ActivityMan.ConfigOf(ActivityType.DayRace).name;
        Player.AddLevelData(8, [30, 1, 0, 12, 0, 0]);
        Prefs.Together(() => GameMan.Instance.HandOverWin(8, 40, false, 0));
        ActivityRobot.Save(race, new RankData { ranks = [new RankConfig { name = "Robot" }] });
        (RankMan.Instance.rankScore, RankMan.Instance.hasRankRewards) = (new RankScore { worldRank = 4, monthRank = 7 }, true);
        RankMan.Instance.Flush();
        // A level of its own, which the upload of level 8 on its way does not take out once it is accepted.
        LogMan.Instance.SaveToCache("""{"data.levelDataMap.7":[20,0,1,9,0,0]}""");

        changePlayer();

        var samePlayer = change == Change.ChooseProgress;
        Assert.Equal(
            (samePlayer, samePlayer, samePlayer, samePlayer),
            (RankMan.Instance.hasRankRewards, RankMan.Instance.rankScore.worldRank == 4, LogMan.Instance.LoadCache().Count > 0,
                Player.levelData.levelDataMap.ContainsKey(8)));
        Assert.Equal(
            (false, null, 0, 0),
            (GameMan.Instance.levelPassed, GameMan.Instance.spoils, OwedBook.Load().Ids.Count, ActivityRobot.Load(race).ranks.Count));
        if (Node.FindAll<RankEntrance>().SingleOrDefault() is { } entrance)
            Assert.Equal(samePlayer, entrance.spReminder.Node.Active);
    }

    /// <summary>
    /// A linked player's board report is on a slow network as the device parts from them, and the server turns it down
    /// for the session that the parting ended. The renewal that follows is slow too, and reaches the server before or
    /// after the new player's login. Either way it moves no device and links no account: the new player's record goes up
    /// to the new player's profile, and the profile parted from keeps what it had.
    /// </summary>
    [Theory]
    [InlineData(Change.Unlink, false)]
    [InlineData(Change.Unlink, true)]
    [InlineData(Change.Delete, false)]
    [InlineData(Change.Delete, true)]
    [InlineData(Change.TakeUp, true)]
    public void A_renewal_for_the_player_left_moves_nothing_on_the_server(Change change, bool afterTheNewLogin)
    {
        Wire wire;
        Action letRenewalGo;
        int left;
        if (change == Change.TakeUp)
        {
            NewDevice(level: 3);
            Link(Dana, settings => settings.OnAppleBindClicked);
            NewDevice(level: 2);
            Link(Alice);
            (wire, left) = (Wire.Install(), Player.GetLevel());

            // The report's session has run out, and the renewal is slow.
            wire.Answers[BoardUpdate] = $$"""{"errno":{{ErrorCode.TokenExpire}},"errmsg":"The token has expired"}""";
            letRenewalGo = wire.Hold(game, Login, once: true);
            HttpMan.Instance.UpdateLeaderboard(left - 1, 0, null);
            game.WaitUntil(() => wire.BodiesTo(Login).Count == 1);
            wire.Answers.Clear();
            Link(Dana, settings => settings.OnAppleBindClicked, choose: dialog => dialog.UseServerClicked);
        }
        else
        {
            wire = PlayedAWhile(linked: true);
            left = Player.GetLevel();
            var letReportGo = wire.Hold(game, BoardUpdate);
            HttpMan.Instance.UpdateLeaderboard(left - 1, 0, null);
            game.WaitUntil(() => wire.BodiesTo(BoardUpdate).Count == 1);

            // The parting is done on the server, and its answer is slow.
            var asked = change == Change.Delete ? "/session/delete" : "/profile/unbind";
            var letAnswerGo = wire.Hold(game, asked, answers: true);
            StartOver(change == Change.Delete
                ? nameof(SettingComponent.OnDeleteAccountClicked)
                : nameof(SettingComponent.OnFBLogoutClicked));
            game.WaitUntil(() => wire.BodiesTo(asked).Count == 1);
            var logins = wire.BodiesTo(Login).Count;
            letRenewalGo = wire.Hold(game, Login, once: true);
            letReportGo();
            game.WaitUntil(() => wire.BodiesTo(Login).Count > logins);
            if (!afterTheNewLogin)
                letRenewalGo();

            letAnswerGo();
            AwaitReload();
        }

        if (afterTheNewLogin)
            letRenewalGo();
        game.Step(3);
        var (held, level) = (Player.GetPlayerId(), Player.GetLevel() + 1);
        Advance(to: level);

        var facebookProfile = server.Login("third device", TestAccount.Facebook[0].Token).Profile;
        Assert.Equal(level, LevelOnServer());
        Assert.Equal(change == Change.Delete ? null : left, (int?)facebookProfile?["level"]);
        game.Restart(kill: true).Wait(1);
        Assert.Equal((held, level, level), (Player.GetPlayerId(), Player.GetLevel(), LevelOnServer()));
    }

    /// <summary>
    /// The login of a linked player is on a slow network as they delete their profile or unlink its account. Reaching the
    /// server after the step, it would bind this device, or link the account that the step freed, to whoever the server
    /// found then. So the step waits for it, and the server ends as the step leaves it.
    /// </summary>
    [Theory]
    [InlineData(Change.Delete)]
    [InlineData(Change.Unlink)]
    public void An_account_step_waits_for_the_login_on_its_way(Change change)
    {
        NewDevice(level: 3);
        Link(Alice);
        var (wire, left) = (Wire.Install(), Player.GetLevel());
        var letLoginGo = wire.Hold(game, Login, once: true);
        bool? loggedIn = null;
        AccountMan.Instance.Login((ok, _) => loggedIn = ok);
        game.WaitUntil(() => wire.BodiesTo(Login).Count == 1);

        var asked = change == Change.Delete ? "/session/delete" : "/profile/unbind";
        StartOver(change == Change.Delete
            ? nameof(SettingComponent.OnDeleteAccountClicked)
            : nameof(SettingComponent.OnFBLogoutClicked));
        game.Wait(2);
        var askedMeanwhile = wire.BodiesTo(asked).Count;
        letLoginGo();
        game.WaitUntil(() => loggedIn != null && Player.GetLevel() == 1 && HttpMan.Instance.IsLogined(), what: "the start-over");
        game.Wait(3);
        game.WaitForScene(SceneName.Home);

        var facebookProfile = server.Login("third device", TestAccount.Facebook[0].Token).Profile;
        Assert.Equal((0, true), (askedMeanwhile, loggedIn));
        Assert.Equal(change == Change.Delete ? null : left, (int?)facebookProfile?["level"]);
        var held = Player.GetPlayerId();
        game.Restart(kill: true).Wait(1);
        Assert.Equal((held, 1, 1), (Player.GetPlayerId(), Player.GetLevel(), LevelOnServer()));
    }

    /// <summary>
    /// The record of the player left is on a slow network as the device starts over. The new player's own upload goes at
    /// once, and the left player's answer, when it comes, holds back none of the new player's.
    /// </summary>
    [Fact]
    public void An_upload_of_the_player_left_holds_back_none_of_the_new_players()
    {
        var wire = PlayedAWhile(linked: false);
        var letLeftGo = wire.Hold(game, Update, once: true);
        Player.ForceUploadPlayerData(_ => { });
        game.WaitUntil(() => wire.BodiesTo(Update).Count == 1);
        StartOver(nameof(SettingComponent.OnDeleteAccountClicked));
        AwaitReload();

        Assert.Equal((true, 2), (UploadAt(level: 2), LevelOnServer()));
        letLeftGo();
        game.Step(3);
        Assert.Equal((true, 3), (UploadAt(level: 3), LevelOnServer()));

        bool? UploadAt(int level)
        {
            Player.SetLevel(level);
            bool? uploaded = null;
            Player.ForceUploadPlayerData(ok => uploaded = ok);
            game.Wait(2);
            return uploaded;
        }
    }

    /// <summary>
    /// The board report of a linked player is on a slow network as they part from the device and come back: they link the
    /// same account again and take up their own profile. The report is turned down for the session that the parting
    /// ended, and goes again in theirs.
    /// </summary>
    [Theory]
    [InlineData(Change.Unlink)]
    [InlineData(Change.Revoke)]
    public void The_same_player_taken_up_again_keeps_what_was_on_its_way(Change change)
    {
        var (account, link, unlink) = change == Change.Unlink
            ? (Alice, (Func<SettingComponent, Action>)(settings => settings.OnFBBindClicked), Prepare(Change.Unlink))
            : (Dana, settings => settings.OnAppleBindClicked, Prepare(Change.Revoke));
        Player.SetLevel(30);
        Player.UploadToServer(force: true);
        game.Step(2);
        var (player, wire) = (Player.GetPlayerId(), Wire.Install());
        var letReportGo = wire.Hold(game, BoardUpdate);
        bool? reported = null;
        HttpMan.Instance.UpdateLeaderboard(29, 1, (ok, _) => reported = ok);
        game.WaitUntil(() => wire.BodiesTo(BoardUpdate).Count == 1);

        unlink();
        Link(account, link, choose: dialog => dialog.UseServerClicked);
        letReportGo();
        game.WaitUntil(() => reported != null);

        Assert.Equal((true, player, 30), (reported, Player.GetPlayerId(), Player.GetLevel()));
        Assert.Equal(2, wire.BodiesTo(BoardUpdate).Count);
        var score = -1;
        RankMan.Instance.FetchMyLeaderboardResult(RankType.World, (_, own) => score = own?.score ?? 0);
        game.WaitUntil(() => score >= 0);
        Assert.Equal(29, score);
    }

    /// <summary>
    /// Brings the device to where <paramref name="change"/> can happen, and returns what makes it happen and waits for its
    /// end.
    /// </summary>
    private Action Prepare(Change change)
    {
        switch (change)
        {
            case Change.Delete:
            case Change.Unlink:
                NewDevice(level: 3);
                if (change == Change.Unlink)
                    Link(Alice);
                return () =>
                {
                    StartOver(change == Change.Delete
                        ? nameof(SettingComponent.OnDeleteAccountClicked)
                        : nameof(SettingComponent.OnFBLogoutClicked));
                    AwaitReload();
                };
            case Change.Revoke:
                NewDevice(level: 3);
                Link(Dana, settings => settings.OnAppleBindClicked);
                return () =>
                {
                    Revoke();
                    AwaitReload();
                };
            case Change.TakeUp:
                NewDevice(level: 3);
                Link(Dana, settings => settings.OnAppleBindClicked);
                NewDevice(level: 2);
                return () => Link(Dana, settings => settings.OnAppleBindClicked, choose: dialog => dialog.UseServerClicked);
            case Change.ChooseProgress:
                var phone = LinkedPair();
                Advance(to: 8);
                TakeUp(phone, offlineTo: 5);
                var conflict = game.WaitFor<ChooseAccountComponent>();
                return () =>
                {
                    game.Tap(conflict.UseServerClicked);
                    game.Step(2);
                };
            default:
                NewDevice(level: 3);
                Link(Alice);
                NewDevice(level: 2);
                // Someone signs in on this device elsewhere, as the owner of Alice's account.
                server.Login(Utils.Instance.GetDeviceId(), TestAccount.Facebook[0].Token);
                return () =>
                {
                    AccountMan.Instance.Login((_, _) => { });
                    game.Tap(game.WaitFor<ChooseAccountComponent>().UseLocalClicked);
                    game.Step(2);
                };
        }
    }

    private void Revoke()
    {
        LocalPlatform.Current.Settings.Apple = AppleMode.Revoked;
        game.Host.SetBackground(true);
        game.Host.SetBackground(false);
        game.Step();
        LocalPlatform.Current.Settings.Apple = AppleMode.Working;
    }
}
