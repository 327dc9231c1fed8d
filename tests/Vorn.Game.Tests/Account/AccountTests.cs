using Vorn.StandIns;

namespace Vorn.Game.Tests.Account;

/// <summary>A phone and a tablet that share a server. One game runs at a time, so taking up one puts the other down.</summary>
public sealed partial class AccountTests : IDisposable
{
    private const string Alice = "Alice Archer";
    private const string Dana = "Dana Drake";
    private const string Login = "/session/login";
    private const string Update = "/profile/update";
    private const string LastWeeksRank = "/leaderboard_auth/mePrevRank";

    private readonly TestServer server = new();
    private readonly List<GameDriver> devices = [];
    private GameDriver game = null!;

    /// <summary>What the player whom the device then leaves has asked of the server.</summary>
    public enum Asked
    {
        Record,
        LastWeeksRank,
        Login,
        Refresh,
    }

    /// <summary>How the answer to what was asked comes back.</summary>
    public enum Way
    {
        /// <summary>The request goes through at its first send.</summary>
        Answered,

        /// <summary>It is refused as out of session at its first send, and goes through at its second.</summary>
        Resent,

        /// <summary>It is refused as out of session, and the login that renews the session is answered.</summary>
        Renewed,

        /// <summary>It is refused for another reason than its session's: the session is missing.</summary>
        Refused,
    }

    private static PlayerMan Player => PlayerMan.Instance;

    public void Dispose()
    {
        devices.ForEach(device => device.Dispose());
        server.Dispose();
    }

    [Fact]
    public void Progress_follows_a_linked_account_from_device_to_device()
    {
        var phone = LinkedPair();
        Assert.Equal((3, Alice), (Player.GetLevel(), Player.GetPlayerName()));
        Advance(to: 8);

        phone.Restart(kill: true);
        Assert.Equal((8, false), (Player.GetLevel(), phone.Shows<ChooseAccountComponent>()));
    }

    [Theory]
    [InlineData(nameof(ChooseProfileDialog.UseServerClicked), 8)]
    [InlineData(nameof(ChooseProfileDialog.UseLocalClicked), 5)]
    [InlineData(nameof(ChooseProfileDialog.CloseClicked), 5)]
    public void When_both_devices_have_played_the_player_chooses_once(string button, int level)
    {
        var phone = LinkedPair();
        Advance(to: 8);
        TakeUp(phone, offlineTo: 5);

        var conflict = game.WaitFor<ChooseAccountComponent>();
        Assert.Equal(("Level 5", "Level 8"), (conflict.lblLocalLevel.Text, conflict.lblServerLevel.Text));
        Player.UploadToServer(force: true);
        NoticeComponent.CreateAndPopYes("An offer must wait beneath the question.");
        game.Step(2);
        Assert.Equal((8, conflict.Node), (LevelOnServer(), game.TopDialog));

        game.Tap(typeof(ChooseProfileDialog).GetMethod(button)!.CreateDelegate<Action>(conflict));
        game.Step(2);
        Assert.Equal((level, level), (Player.GetLevel(), LevelOnServer()));

        TakeUp(phone);
        Assert.Equal((level, false), (Player.GetLevel(), game.Shows<ChooseAccountComponent>()));
    }

    [Fact]
    public void Declining_the_profile_of_an_account_links_nothing()
    {
        NewDevice(level: 3);
        Link(Alice);
        var owner = Utils.Instance.GetDeviceId();
        NewDevice(level: 2);

        Link(Alice, choose: dialog => dialog.UseLocalClicked);

        Assert.Equal((2, false), (Player.GetLevel(), HttpMan.Instance.IsBindFB()));
        Assert.Equal((2, 3), (LevelOnServer(), LevelOnServer(owner)));
    }

    [Fact]
    public void A_failed_login_after_adopting_a_profile_cannot_overwrite_the_old_one()
    {
        NewDevice(level: 3);
        Link(Alice);
        NewDevice(level: 2);
        Wire.Install().Answers["/session/login"] = "down";

        Link(Alice, choose: dialog => dialog.UseServerClicked);
        Advance(to: 4);

        Assert.Equal(2, LevelOnServer());
    }

    [Fact]
    public void Adopting_the_profile_of_one_account_drops_the_other_which_leads_to_the_old_profile()
    {
        NewDevice(level: 3);
        Link(Dana, settings => settings.OnAppleBindClicked);
        var adopted = Player.GetPlayerId();
        NewDevice(level: 2);
        Link(Alice);

        Link(Dana, settings => settings.OnAppleBindClicked, choose: dialog => dialog.UseServerClicked);

        Assert.Equal((adopted, 3, false), (Player.GetPlayerId(), Player.GetLevel(), HttpMan.Instance.IsBindFB()));
        Assert.Equal(2, (int)server.Login("third device", TestAccount.Facebook[0].Token).Profile!["level"]!);
    }

    [Fact]
    public void Unlinking_leaves_the_latest_progress_with_the_account_and_starts_the_device_over()
    {
        NewDevice(level: 3);
        Link(Dana, settings => settings.OnAppleBindClicked);
        Player.SetLevel(4);

        game.Tap(OpenSettings().OnAppleLogoutClicked);
        AwaitReload();
        Assert.Equal((1, 1, false), (Player.GetLevel(), LevelOnServer(), HttpMan.Instance.IsBindApple()));

        // Apple remembers who signed in, and does not ask again.
        game.Tap(OpenSettings().OnAppleBindClicked);
        game.Tap(game.WaitFor<ChooseFbComponent>().UseServerClicked);
        AwaitReload();
        Assert.Equal(4, Player.GetLevel());
    }

    [Fact]
    public void A_device_that_starts_over_keeps_its_groups()
    {
        NewDevice(level: 3);
        Link(Alice);
        game.Restart();
        Assert.True(GameMan.Instance.CanShowRank());

        game.Tap(OpenSettings().OnFBLogoutClicked);
        AwaitReload();
        Assert.Equal((1, true, true), (Player.GetLevel(), GameMan.Instance.CanShowRank(), GameMan.Instance.CanShowLevelRewards()));
    }

    [Theory]
    [InlineData("/profile/update", 4)]
    [InlineData("/profile/unbind", 4)]
    [InlineData("/session/login", 1)]
    public void A_failed_unlink_is_told_and_home_shows_whichever_record_holds(string failing, int level)
    {
        NewDevice(level: 3);
        Link(Alice);
        Player.SetLevel(4);
        Wire.Install().Answers[failing] = "down";

        game.Tap(OpenSettings().OnFBLogoutClicked);
        Answer("fb_logout_error", notice => notice.OkClicked);

        var unchanged = level == 4;
        Assert.Equal((level, unchanged, unchanged),
            (Player.GetLevel(), HttpMan.Instance.IsBindFB(), game.Shows<SettingComponent>()));
        Assert.False(game.Shows<LoadingComponent>());
        if (!unchanged)
            AwaitReload();
    }

    [Fact]
    public void Deleting_asks_twice_and_leaves_a_new_player()
    {
        NewDevice(level: 3);
        var (id, settings) = (Player.GetPlayerId(), OpenSettings());
        Delete(notice => notice.CancelClicked);

        server.IsUp = false;
        Delete(notice => notice.ConfirmClicked);
        Answer("delete_account_error", notice => notice.OkClicked);
        server.IsUp = true;
        Assert.Equal((3, 3), (Player.GetLevel(), LevelOnServer()));

        Delete(notice => notice.ConfirmClicked);
        AwaitReload();
        Assert.Equal((1, 1), (Player.GetLevel(), LevelOnServer()));
        Assert.NotEqual(id, Player.GetPlayerId());

        void Delete(Func<NoticeComponent, Action> secondAnswer)
        {
            game.Tap(settings.OnDeleteAccountClicked);
            Answer("notice_delete", notice => notice.ConfirmClicked);
            Answer("notice_sure", secondAnswer);
        }
    }

    /// <param name="alsoHeld">
    /// Where the start-over is held when the refusal comes back: at its login or at its profile creation. With neither,
    /// the refusal comes once home has been reloaded.
    /// </param>
    [Theory]
    [InlineData(nameof(SettingComponent.OnDeleteAccountClicked), Update, Login)]
    [InlineData(nameof(SettingComponent.OnDeleteAccountClicked), Update, "/profile/create")]
    [InlineData(nameof(SettingComponent.OnFBLogoutClicked), "/leaderboard_auth/update", null)]
    public void A_request_that_reaches_the_server_after_the_player_was_left_is_not_sent_for_the_new_one(
        string button, string path, string? alsoHeld)
    {
        var deletes = button == nameof(SettingComponent.OnDeleteAccountClicked);
        var wire = PlayedAWhile(linked: !deletes);
        var (letGo, outcome) = SendHeldUp(wire, path);
        var letStartOverGo = alsoHeld is null ? null : wire.Hold(game, alsoHeld);

        StartOver(button);
        if (letStartOverGo is null)
        {
            AwaitReload();
        }
        else
        {
            // Started over: unless its login is held, that has been answered and the profile creation is on its way.
            game.WaitUntil(() => Player.GetLevel() == 1);
            game.Step(2);
        }

        letGo();
        game.Step(3);
        if (letStartOverGo is not null)
        {
            letStartOverGo();
            AwaitReload();
        }

        AssertLeftBehind(wire, path, outcome, logins: 1);
    }

    /// <param name="loggedInMeanwhile">
    /// Whether the resend goes in the session that its refusal renewed, or in one that the same player opened while the
    /// first send was on its way.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_record_resent_before_the_account_was_deleted_leaves_the_new_players_session_open(bool loggedInMeanwhile)
    {
        var wire = PlayedAWhile(linked: false);
        var (letGo, outcome) = ResendHeldUp(wire, loggedInMeanwhile);

        StartOver(nameof(SettingComponent.OnDeleteAccountClicked));
        AwaitReload();
        var logins = wire.BodiesTo(Login).Count;
        letGo();
        game.Step(3);

        AssertLeftBehind(wire, Update, outcome, logins, sends: 2);
    }

    [Fact]
    public void A_record_whose_renewal_fails_after_the_deletion_was_answered_leaves_the_new_players_session_open()
    {
        const string Delete = "/session/delete";
        var wire = PlayedAWhile(linked: false);
        var (letGo, outcome) = SendHeldUp(wire, Update);
        var letAnswerGo = wire.Hold(game, Delete, answers: true);
        StartOver(nameof(SettingComponent.OnDeleteAccountClicked));
        game.WaitUntil(() => wire.BodiesTo(Delete).Count == 1);

        // The refusal's renewal is on its way, and the start-over's login goes past it.
        var letRenewalGo = wire.Hold(game, Login, once: true);
        letGo();
        game.Step(3);
        letAnswerGo();
        AwaitReload();
        server.IsUp = false;
        letRenewalGo();
        server.IsUp = true;
        game.Step(3);

        AssertLeftBehind(wire, Update, outcome, logins: 2);
    }

    [Fact]
    public void A_record_refused_before_the_deletion_is_answered_is_not_sent_for_the_player_that_its_renewal_finds()
    {
        const string Delete = "/session/delete";
        var wire = PlayedAWhile(linked: false);
        var (letGo, outcome) = SendHeldUp(wire, Update);
        var letAnswerGo = wire.Hold(game, Delete, answers: true);
        game.Tap(OpenSettings().OnDeleteAccountClicked);
        ConfirmDeletion();
        game.WaitUntil(() => wire.BodiesTo(Delete).Count == 1);

        letGo();
        game.Step(3);
        letAnswerGo();
        AwaitReload();

        // Until the game hears of the deletion, the refusal renews the session, and it is a new player's.
        AssertLeftBehind(wire, Update, outcome, logins: 2);
    }

    [Fact]
    public void A_record_refused_after_the_device_took_up_an_accounts_profile_is_not_sent_to_that_profile()
    {
        NewDevice(level: 3);
        Link(Alice);
        var owner = Utils.Instance.GetDeviceId();
        NewDevice(level: 2);
        Player.SetLevel(9);
        var wire = Wire.Install();
        var (letGo, outcome) = SendHeldUp(wire, Update);

        // The session that the record was signed in runs out before it arrives, while the one taken up is new.
        game.Skip(TimeSpan.FromDays(2));
        Link(Alice, choose: dialog => dialog.UseServerClicked);
        letGo();
        game.Step(3);

        // The link's own logins, and none for the refusal. The profile taken up goes up in its own session, as the held
        // record of the player left holds back none of its uploads.
        Assert.Equal(
            (false, 2, 2, true),
            (outcome(), wire.BodiesTo(Update).Count, wire.BodiesTo(Login).Count, HttpMan.Instance.IsLogined()));
        Assert.Equal((3, 3), (Player.GetLevel(), LevelOnServer(owner)));
    }

    [Fact]
    public void A_record_resent_before_the_device_took_up_an_accounts_profile_leaves_that_profiles_session_open()
    {
        NewDevice(level: 3);
        Link(Alice);
        NewDevice(level: 2);
        Player.SetLevel(9);
        var wire = Wire.Install();
        var (letGo, outcome) = ResendHeldUp(wire, loggedInMeanwhile: false);

        // The renewed session runs out as well before the resend arrives.
        game.Skip(TimeSpan.FromDays(2));
        Link(Alice, choose: dialog => dialog.UseServerClicked);
        var logins = wire.BodiesTo(Login).Count;
        letGo();
        game.Step(3);

        // The record's two sends, and the upload of the profile taken up, which the resend on its way holds back no more.
        AssertLeftBehind(wire, Update, outcome, logins, sends: 3, level: 3);
    }

    /// <summary>
    /// Whatever the deleted player asked, however its answer comes, it lands after the start-over, and finds the new
    /// player's session, record and reward dot as they were.
    /// </summary>
    [Theory]
    [InlineData(Asked.Record, Way.Answered)]
    [InlineData(Asked.Record, Way.Resent)]
    [InlineData(Asked.Record, Way.Renewed)]
    [InlineData(Asked.Record, Way.Refused)]
    [InlineData(Asked.LastWeeksRank, Way.Answered)]
    [InlineData(Asked.LastWeeksRank, Way.Resent)]
    [InlineData(Asked.LastWeeksRank, Way.Renewed)]
    [InlineData(Asked.Login, Way.Answered)]
    [InlineData(Asked.Refresh, Way.Answered)]
    public void An_answer_that_comes_after_the_account_was_deleted_changes_nothing_of_the_new_player(Asked asked, Way way)
    {
        var wire = PlayedAWhile(linked: false);
        WasFirstLastWeek();
        var (letGo, outcome) = way switch
        {
            Way.Resent => ResendHeldUp(wire, loggedInMeanwhile: false, asked, answers: true),
            Way.Renewed => RenewalHeldUp(wire, asked),
            _ => SendHeldUp(wire, asked, answers: way == Way.Answered),
        };

        StartOver(nameof(SettingComponent.OnDeleteAccountClicked));

        // A deletion waits for the login on its way, which is answered for the player still held.
        var deletionWaits = asked == Asked.Login;
        if (deletionWaits)
        {
            game.Wait(2);
            Assert.Empty(wire.BodiesTo("/session/delete"));
            letGo();
        }

        AwaitReload();
        // The new player's own renewal does not wait for the deleted player's.
        int? renewed = null;
        HttpMan.Instance.RefreshToken((errno, _) => renewed = errno);
        game.WaitUntil(() => renewed != null);
        var (session, newPlayer) = (Session(), Player.GetPlayerId());
        if (way == Way.Refused)
            wire.Answers[PathOf(asked)] = $$"""{"errno":{{ErrorCode.SessionError}},"errmsg":"Not logged in"}""";
        if (!deletionWaits)
            letGo();
        wire.Answers.Clear();
        game.Step(3);

        Assert.Equal((0, deletionWaits, false), (renewed, outcome(), RankMan.Instance.hasRankRewards));
        Assert.False(Node.FindAll<RankEntrance>().Single().spReminder.Node.Active);
        Assert.Equal((session, newPlayer, 1), (Session(), Player.GetPlayerId(), Player.GetLevel()));
        game.Restart(kill: true).Wait(1);
        Assert.Equal((1, 1, newPlayer), (Player.GetLevel(), LevelOnServer(), Player.GetPlayerId()));
    }

    [Fact]
    public void A_login_on_its_way_as_the_account_is_deleted_lets_no_upload_past_the_start_overs_login()
    {
        const string Create = "/profile/create";
        var wire = PlayedAWhile(linked: false);
        var (letGo, outcome) = SendHeldUp(wire, Asked.Login, answers: true);
        var letCreateGo = wire.Hold(game, Create);
        StartOver(nameof(SettingComponent.OnDeleteAccountClicked));

        // The deletion waits for the login, and the start-over's own login follows it.
        game.Wait(2);
        letGo();
        game.WaitUntil(() => wire.BodiesTo(Create).Count == 1);
        var uploads = wire.BodiesTo(Update).Count;
        Player.ForceUploadPlayerData(_ => { });
        game.Step(2);
        letCreateGo();
        AwaitReload();

        Assert.Equal((true, uploads), (outcome(), wire.BodiesTo(Update).Count));
    }

    [Fact]
    public void A_slow_renewal_of_the_player_left_for_another_profile_opens_nothing_and_leads_no_upload_to_them()
    {
        NewDevice(level: 3);
        Link(Dana, settings => settings.OnAppleBindClicked);
        var (applePlayer, appleDevice) = (Player.GetPlayerId(), Utils.Instance.GetDeviceId());
        NewDevice(level: 2);
        Link(Alice);
        var wire = Wire.Install();
        game.Tap(OpenSettings().OnAppleBindClicked);
        Pick(Dana);
        var choice = game.WaitFor<ChooseFbComponent>();

        // While the question is up, the session runs out, and an upload's renewal is on a slow network.
        game.Skip(TimeSpan.FromDays(2));
        var letRenewalGo = wire.Hold(game, Login, answers: true, once: true);
        Player.UploadToServer(force: true);
        game.WaitUntil(() => wire.BodiesTo(Login).Count == 1);
        game.Tap(choice.UseServerClicked);
        AwaitReload();
        Advance(to: 7);
        var session = Session();
        letRenewalGo();
        game.Step(3);
        Advance(to: 8);

        Assert.Equal((session, applePlayer, 8), (Session(), Player.GetPlayerId(), Player.GetLevel()));
        var facebookPlayersLevel = (int)server.Login("third device", TestAccount.Facebook[0].Token).Profile!["level"]!;
        Assert.Equal((8, 2), (LevelOnServer(appleDevice), facebookPlayersLevel));
        game.Restart(kill: true).Wait(1);
        Assert.Equal((applePlayer, 8), (Player.GetPlayerId(), Player.GetLevel()));
    }

    /// <summary>
    /// Level statistics or a complaint, sent for the Facebook player, arrive after the device took up the Apple player's
    /// profile. They were delivered: the statistics are not sent again into the Apple player's profile, and the writer of
    /// the complaint is thanked for it.
    /// </summary>
    [Theory]
    [InlineData("/profile_log/update", "level_logs", "levelDataMap.2")]
    [InlineData("/user_complain", "complaints", "Too hard")]
    public void A_delivery_that_arrives_after_the_device_took_up_another_profile_is_told_as_delivered(
        string path, string table, string sent)
    {
        NewDevice(level: 3);
        Link(Dana, settings => settings.OnAppleBindClicked);
        var applePlayer = Player.GetPlayerId();
        NewDevice(level: 2);
        Link(Alice);
        var facebookPlayer = Player.GetPlayerId();
        var wire = Wire.Install();
        var letGo = wire.Hold(game, path, answers: true, once: true);
        bool? delivered = null;
        if (table == "complaints")
            HttpMan.Instance.UserComplain(sent, 0, ok => delivered = ok);
        else
            LogMan.Instance.SendLevelData(2, [1, 2, 3]);
        game.WaitUntil(() => wire.BodiesTo(path).Count == 1);

        game.Tap(OpenSettings().OnAppleBindClicked);
        Pick(Dana);
        game.Tap(game.WaitFor<ChooseFbComponent>().UseServerClicked);
        AwaitReload();
        letGo();
        game.Step(3);
        if (table == "level_logs")
        {
            delivered = LogMan.Instance.LoadCache().Count == 0;
            LogMan.Instance.SendLevelData(3, [4, 5, 6]);
            game.Step(3);
        }

        Assert.Equal((true, applePlayer), (delivered, Player.GetPlayerId()));
        Assert.Equal([facebookPlayer], server.Deliveries(table).Where(row => row.Body.Contains(sent)).Select(row => row.Player));
    }

    [Fact]
    public void Offline_the_settings_still_switch_sound_and_write_to_support()
    {
        devices.Add(game = new GameDriver().LaunchWithoutScene());
        var settings = OpenSettings();
        game.Tap(settings.OnFBBindClicked);
        Answer("offline_tips", notice => notice.OkClicked);

        game.Tap(settings.AudioClicked);
        game.Tap(settings.MusicClicked);
        Assert.Equal((0, 0, true), (Prefs.GetInt("effect_on", 1), Prefs.GetInt("music_on", 1), settings.ndAudioOff.Active));
        game.Tap(settings.MusicClicked);
        Assert.True(AudioPlayer.Instance.HasMusic("bg_home"));

        game.Tap(settings.ContactClicked);
        var mail = Uri.UnescapeDataString((string)Assert.Single(LocalPlatform.Current.Journal.Read("sendEmail"))["args"]![0]!);
        Assert.Contains("Model=", mail);
        Assert.DoesNotContain("UserId=", mail);
    }

    [Fact]
    public void The_invitation_links_without_a_callback_and_drops_a_win_that_was_paid()
    {
        NewDevice(level: 3);
        GameMan.Instance.levelPassed = true;
        FBLoginComponent.CreateAndPop(null);
        game.Tap(game.WaitFor<FBLoginComponent>().OnFBBindClicked);
        Pick(Alice);

        game.WaitUntil(() => !game.Shows<FBLoginComponent>());
        Assert.Equal((true, false), (HttpMan.Instance.IsBindFB(), GameMan.Instance.levelPassed));
    }

    /// <summary>A device whose record has been saved more often than a new one will have been by the next start.</summary>
    private Wire PlayedAWhile(bool linked)
    {
        NewDevice(level: 3);
        if (linked)
            Link(Alice);
        for (var level = 4; level <= 30; level++)
            Player.SetLevel(level);
        return Wire.Install();
    }

    /// <summary>
    /// Sends the record or a score, held up on a slow network until the action returned lets it go. The function returned
    /// tells whether it went through, once it has been answered.
    /// </summary>
    private (Action LetGo, Func<bool?> Outcome) SendHeldUp(Wire wire, string path)
    {
        var letGo = wire.Hold(game, path);
        if (path == Update)
            return (letGo, Ask(Asked.Record));

        bool? outcome = null;
        HttpMan.Instance.UpdateLeaderboard(Player.GetLevel() - 1, 0, (ok, _) => outcome = ok);
        return (letGo, () => outcome);
    }

    /// <summary>
    /// Asks for something, and holds it up on a slow network until the action returned lets it go: before the server has
    /// acted on it, or with <paramref name="answers"/> only its answer. The function returned is that of <see cref="Ask"/>.
    /// </summary>
    private (Action LetGo, Func<bool?> Outcome) SendHeldUp(Wire wire, Asked asked, bool answers = false)
    {
        var path = PathOf(asked);
        var sent = wire.BodiesTo(path).Count;
        var letGo = wire.Hold(game, path, answers, once: true);
        var outcome = Ask(asked);
        game.WaitUntil(() => wire.BodiesTo(path).Count > sent);
        return (letGo, outcome);
    }

    /// <summary>
    /// Sends something in a session that has run out, and holds up its resend on a slow network. The function returned
    /// tells whether it went through, once it has been answered.
    /// </summary>
    private (Action LetGo, Func<bool?> Outcome) ResendHeldUp(
        Wire wire, bool loggedInMeanwhile, Asked asked = Asked.Record, bool answers = false)
    {
        var path = PathOf(asked);
        var (letFirstGo, outcome) = SendHeldUp(wire, asked);
        game.Skip(TimeSpan.FromDays(2));
        if (loggedInMeanwhile)
            game.LogIn();
        letFirstGo();
        var letGo = wire.Hold(game, path, answers);
        game.WaitUntil(() => wire.BodiesTo(path).Count == 2);
        return (letGo, outcome);
    }

    /// <summary>
    /// Asks for something that the server turns down as out of session, and holds up the answer to the login that renews
    /// the session, until the action returned lets it go.
    /// </summary>
    private (Action LetGo, Func<bool?> Outcome) RenewalHeldUp(Wire wire, Asked asked)
    {
        var logins = wire.BodiesTo(Login).Count;
        wire.Answers[PathOf(asked)] = $$"""{"errno":{{ErrorCode.TokenExpire}},"errmsg":"The token has expired"}""";
        var letGo = wire.Hold(game, Login, answers: true, once: true);
        var outcome = Ask(asked);
        game.WaitUntil(() => wire.BodiesTo(Login).Count > logins);
        wire.Answers.Clear();
        return (letGo, outcome);
    }

    /// <summary>
    /// Asks for something for the player held now. The function returned tells whether it went through, once it has been
    /// answered; for last week's rank, whether a reward waits.
    /// </summary>
    private static Func<bool?> Ask(Asked asked)
    {
        bool? outcome = null;
        switch (asked)
        {
            case Asked.Record:
                Player.ForceUploadPlayerData(ok => outcome = ok);
                break;
            case Asked.LastWeeksRank:
                RankMan.Instance.FetchRankDatas();
                return () => RankMan.Instance.hasRankRewards;
            case Asked.Login:
                AccountMan.Instance.Login((ok, _) => outcome = ok);
                break;
            default:
                HttpMan.Instance.RefreshToken((errno, _) => outcome = errno == ErrorCode.None);
                break;
        }

        return () => outcome;
    }

    private static string PathOf(Asked asked) => asked switch
    {
        Asked.Record => Update,
        Asked.LastWeeksRank => LastWeeksRank,
        _ => Login,
    };

    /// <summary>Puts the player first on last week's board, which has a reward for them.</summary>
    private void WasFirstLastWeek()
    {
        RankMan.Instance.UpdateLeaderboard(Player.GetLevel() - 1, 1);
        game.Step(2);
        game.Skip(TimeSpan.FromDays(7));
        game.LogIn();
        // Until the login's upload is answered, no other would go.
        game.Step(2);
    }

    /// <summary>The address of a signed request, which holds the session that it would go in.</summary>
    private static string Session() => HttpMan.Instance.GetUrl(ProtocolName.TEST, true, "");

    /// <summary>
    /// The request was refused, sent so many times, and left the new player's record standing, also at the next start.
    /// </summary>
    private void AssertLeftBehind(Wire wire, string path, Func<bool?> outcome, int logins, int sends = 1, int level = 1)
    {
        Assert.Equal(
            (false, sends, logins, true),
            (outcome(), wire.BodiesTo(path).Count, wire.BodiesTo(Login).Count, HttpMan.Instance.IsLogined()));
        Assert.DoesNotContain(game.Tracked("HttpErrorLog"), line => line.Contains("CREATE_PROFILE"));

        var newPlayer = Player.GetPlayerId();
        game.Restart(kill: true).Wait(1);
        Assert.Equal((level, level, newPlayer), (Player.GetLevel(), LevelOnServer(), Player.GetPlayerId()));
    }

    private GameDriver NewDevice(int level)
    {
        devices.Add(game = new GameDriver(seed: devices.Count, clock: server.Clock).WithServer(server));
        game.LaunchWithoutScene(level);
        AppleLoginManager.Instance.Init();
        return game.LogIn();
    }

    /// <summary>Returns a phone at level 3, whose account a tablet has taken over. The tablet is in hand.</summary>
    private GameDriver LinkedPair()
    {
        var phone = NewDevice(level: 3);
        Link(Alice);
        phone.Restart().Wait(1);
        Advance(to: 3);
        NewDevice(level: 1);
        Link(Alice, choose: dialog => dialog.UseServerClicked);
        return phone;
    }

    private void TakeUp(GameDriver device, int offlineTo = 1)
    {
        game = device;
        game.Relaunch(kill: true);
        game.LaunchWithoutScene(offlineTo);
        AccountMan.Instance.Login((_, _) => { });
        game.Step(4);
    }

    private void Advance(int to)
    {
        Player.SetLevel(to);
        Player.UploadToServer(force: true);
        game.Step(2);
    }

    private int LevelOnServer(string? deviceId = null) =>
        (int)server.Login(deviceId ?? Utils.Instance.GetDeviceId()).Profile!["level"]!;

    private SettingComponent OpenSettings()
    {
        DialogManager.Instance.CloseAll();
        SettingComponent.CreateAndPop();
        return game.WaitFor<SettingComponent>();
    }

    private void Link(
        string account, Func<SettingComponent, Action>? button = null, Func<ChooseFbComponent, Action>? choose = null)
    {
        var settings = OpenSettings();
        game.Tap(button?.Invoke(settings) ?? settings.OnFBBindClicked);
        Pick(account);
        if (choose != null)
            game.Tap(choose(game.WaitFor<ChooseFbComponent>()));
        AwaitReload();
    }

    private void Pick(string account)
    {
        game.Wait(1);
        game.Tap(account);
    }

    /// <summary>Deletes the profile or unlinks its account, by the button of that name in the settings.</summary>
    private void StartOver(string button)
    {
        game.Tap(typeof(SettingComponent).GetMethod(button)!.CreateDelegate<Action>(OpenSettings()));
        if (button == nameof(SettingComponent.OnDeleteAccountClicked))
            ConfirmDeletion();
    }

    private void ConfirmDeletion()
    {
        Answer("notice_delete", notice => notice.ConfirmClicked);
        Answer("notice_sure", notice => notice.ConfirmClicked);
    }

    private void Answer(string term, Func<NoticeComponent, Action> button)
    {
        var notice = game.WaitFor<NoticeComponent>();
        Assert.Equal(Terms.Get(term), notice.lbInfo.Text);
        game.Tap(button(notice));
    }

    private void AwaitReload()
    {
        game.WaitUntil(() => !game.Shows<SettingComponent>());
        game.WaitUntil(() => SceneMan.Instance.switchLoadingNode is { IsLive: true });
        game.WaitForScene(SceneName.Home);
        game.Wait(2);
    }
}
