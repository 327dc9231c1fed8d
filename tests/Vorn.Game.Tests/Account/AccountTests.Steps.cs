using Vorn.StandIns;

namespace Vorn.Game.Tests.Account;

// The account steps that change the server, against a game that dies in the middle of them or can't store what follows.
public sealed partial class AccountTests
{
    private const string Delete = "/session/delete";
    private const string Unbind = "/profile/unbind";

    /// <summary>
    /// The game dies at a moment of a deletion or an unlink: asked, with the request lost on the way; done on the server,
    /// with its answer on the way; answered, with the new player's login on the way; or once home shows the new player.
    /// The next start finds the device and the server agreeing on a new player at level 1. The deleted profile is gone
    /// with its account, and the unlinked one keeps what the unlink uploaded.
    /// </summary>
    [Theory]
    [InlineData(Delete, "asked")]
    [InlineData(Delete, "done on the server")]
    [InlineData(Delete, "answered")]
    [InlineData(Delete, "started over")]
    [InlineData(Unbind, "asked")]
    [InlineData(Unbind, "done on the server")]
    [InlineData(Unbind, "answered")]
    [InlineData(Unbind, "started over")]
    public void A_parting_killed_at_any_moment_is_completed_at_the_next_start(string step, string moment)
    {
        NewDevice(level: 3);
        Link(Alice);
        Player.SetLevel(4);
        var left = Player.GetPlayerId();
        var wire = Wire.Install();
        var letGo = moment switch
        {
            "asked" => wire.Hold(game, step),
            "done on the server" => wire.Hold(game, step, answers: true),
            "answered" => wire.Hold(game, Login),
            _ => null,
        };

        StartOver(step == Delete ? nameof(SettingComponent.OnDeleteAccountClicked) : nameof(SettingComponent.OnFBLogoutClicked));
        if (moment == "started over")
            AwaitReload();
        else
            game.WaitUntil(() => wire.BodiesTo(moment == "answered" ? Login : step).Count == 1);
        game.Relaunch(kill: true);
        server.IsUp = moment != "asked";
        letGo?.Invoke();
        server.IsUp = true;
        game.Launch();
        game.WaitUntil(() => Player.GetPlayerId() is not 0 and var id && id != left && HttpMan.Instance.IsLogined());
        game.Wait(1);

        Assert.Equal((1, 1, false), (Player.GetLevel(), LevelOnServer(), HttpMan.Instance.IsBindFB()));
        var account = server.Login("third device", TestAccount.Facebook[0].Token).Profile;
        Assert.Equal(step == Delete ? null : 4, (int?)account?["level"]);
    }

    /// <summary>
    /// The game dies at a moment of taking up the profile of a linked account: the question asked; the profile chosen,
    /// with the login that moves the device to it on the way; that login done on the server, with its answer on the way;
    /// or home showing the profile. The next start finds the device and the server agreeing, asks nothing, and the
    /// profile taken up keeps its level.
    /// </summary>
    [Theory]
    [InlineData("asked")]
    [InlineData("chosen")]
    [InlineData("moved on the server")]
    [InlineData("taken up")]
    public void A_take_up_killed_at_any_moment_leaves_the_device_and_the_server_agreeing(string moment)
    {
        NewDevice(level: 3);
        Link(Alice);
        var owner = Utils.Instance.GetDeviceId();
        NewDevice(level: 2);
        var wire = Wire.Install();
        game.Tap(OpenSettings().OnFBBindClicked);
        Pick(Alice);
        var choice = game.WaitFor<ChooseFbComponent>();
        var letGo = moment switch
        {
            "chosen" => wire.Hold(game, Login),
            "moved on the server" => wire.Hold(game, Login, answers: true),
            _ => null,
        };

        if (moment != "asked")
            game.Tap(choice.UseServerClicked);
        if (letGo != null)
            game.WaitUntil(() => wire.BodiesTo(Login).Count == 1);
        if (moment == "taken up")
            AwaitReload();
        game.Relaunch(kill: true);
        // A login sent before the game died reaches the server all the same.
        letGo?.Invoke();
        game.Launch();
        game.Wait(1);

        var takenUp = moment != "asked";
        Assert.Equal(
            (takenUp ? 3 : 2, takenUp, false),
            (Player.GetLevel(), HttpMan.Instance.IsBindFB(), game.Shows<ChooseAccountComponent>()));
        Assert.Equal((Player.GetLevel(), 3), (LevelOnServer(), LevelOnServer(owner)));
    }

    /// <summary>
    /// Each account step that changes the server, taken while the device can't store what follows from it: a deletion,
    /// an unlink, a take-up and a link are refused with their error, and the server is asked nothing that the device doesn't
    /// hold.
    /// Progress chosen at a login is held in memory, which the server never hears of. After a kill and room freed, the
    /// device and the server agree, and no profile is written over by an older record.
    /// </summary>
    [Theory]
    [InlineData(Change.Delete)]
    [InlineData(Change.Unlink)]
    [InlineData(Change.TakeUp)]
    [InlineData(Change.Link)]
    [InlineData(Change.ChooseProgress)]
    public void An_account_step_that_cannot_be_stored_changes_nothing_on_the_server(Change change)
    {
        string? owner = null;
        ChooseAccountComponent? conflict = null;
        NewDevice(level: 3);
        if (change == Change.Unlink)
        {
            Link(Alice);
        }
        else if (change == Change.TakeUp)
        {
            Link(Alice);
            owner = Utils.Instance.GetDeviceId();
            NewDevice(level: 2);
        }
        else if (change == Change.ChooseProgress)
        {
            var phone = LinkedPair();
            Advance(to: 8);
            TakeUp(phone, offlineTo: 5);
            conflict = game.WaitFor<ChooseAccountComponent>();
        }

        var (player, level) = (Player.GetPlayerId(), Player.GetLevel());
        var full = game.FillDiskForPrefs();
        // A grant that can only be held in memory.
        Player.AddDiamonds(100, GAItemType.IAP, "test", false);
        switch (change)
        {
            case Change.Delete:
                game.Tap(OpenSettings().OnDeleteAccountClicked);
                ConfirmDeletion();
                Answer("delete_account_error", notice => notice.OkClicked);
                break;
            case Change.Unlink:
                game.Tap(OpenSettings().OnFBLogoutClicked);
                Answer("fb_logout_error", notice => notice.OkClicked);
                break;
            case Change.TakeUp:
                game.Tap(OpenSettings().OnFBBindClicked);
                Pick(Alice);
                game.Tap(game.WaitFor<ChooseFbComponent>().UseServerClicked);
                Answer("bind_fb_error", notice => notice.OkClicked);
                break;
            case Change.Link:
                // A change that no longer fits, whatever the grant's took.
                Prefs.SetString("~unstored", new string('.', 1 << 12));
                Assert.False(Prefs.IsStored);
                game.Tap(OpenSettings().OnFBBindClicked);
                Pick(Alice);
                Answer("bind_fb_error", notice => notice.OkClicked);
                break;
            default:
                game.Tap(conflict!.UseServerClicked);
                game.Step(2);
                break;
        }

        var onServer = change == Change.ChooseProgress ? 8 : level;
        Assert.Equal(onServer, LevelOnServer());
        game.Relaunch(kill: true);
        full.Dispose();
        game.Launch();
        game.Wait(1);

        Assert.Equal((player, level), (Player.GetPlayerId(), Player.GetLevel()));
        Assert.Equal((onServer, change == Change.ChooseProgress), (LevelOnServer(), game.Shows<ChooseAccountComponent>()));
        if (owner != null)
            Assert.Equal((3, false), (LevelOnServer(owner), HttpMan.Instance.IsBindFB()));
        if (change == Change.Link)
        {
            // The device holds no link, and nor does the server: the account leads to no one's profile.
            Assert.False(HttpMan.Instance.IsBindFB());
            Assert.Null(server.Login("third device", TestAccount.Facebook[0].Token).Profile);
        }
    }
}
