/*
 * Checks how Facebook and Apple logins end, from the answer each caller gets to the state that
 * outlives a run. The helpers Facebook and Apple start a login whose callback appends to answers,
 * then Choose taps a named button, or none, and checks that nothing is left on the screen. Tests
 * compare the whole answers list, so a missing or a repeated answer fails them as surely as a
 * wrong one. The last two tests go through AccountMan instead, and look at the player's level and
 * the stored AppleId.
 */
using Vorn.StandIns;

namespace Vorn.Game.Tests.Services;

public sealed class SignInTests() : GameTest(new GameDriver().LaunchWithoutScene())
{
    /// <summary>
    /// Answers in order of arrival. The list belongs to the test and not to the game, so it carries
    /// on over a relaunch.
    /// </summary>
    private readonly List<LoginResponse> answers = [];

    [Fact]
    public void Both_providers_ask_once_and_remember_the_account_across_runs()
    {
        var (bruno, emil) = (TestAccount.Facebook[1], TestAccount.Apple[1]);
        Facebook(bruno.Name);
        Apple(emil.Name);
        Game.Relaunch();
        Game.LaunchWithoutScene();
        // With null nothing is tapped, so the login succeeds only if the account was remembered;
        // these answers land at indexes 2 and 3.
        Facebook(null);
        Apple(null);

        Assert.Equal([bruno.Id, emil.Id, bruno.Id, emil.Id], answers.Select(answer => answer.id));
        Assert.Equal((true, bruno.Name, bruno.Email, bruno.Token),
            (answers[2].success, answers[2].name, answers[2].email, answers[2].token));
        Assert.Equal((true, emil.GivenName, emil.Token), (answers[3].success, answers[3].name, answers[3].token));
        FacebookManager.Instance.LogOut();
        Assert.Equal("", FacebookManager.Instance.GetToken());
    }

    /// <summary>
    /// The three modes fail at different points: a cancel button, no dialog to tap at all, and a
    /// failure after an account was picked. The caller gets the same answer for each.
    /// </summary>
    [Theory]
    [InlineData(FacebookMode.Working, "sim_cancel")]
    [InlineData(FacebookMode.LoginFails, null)]
    [InlineData(FacebookMode.ProfileCancelled, "Alice Archer")]
    public void A_failed_Facebook_login_is_answered_once(FacebookMode mode, string? button)
    {
        LocalPlatform.Current.Settings.Facebook = mode;
        Facebook(button);

        Assert.Equal([(false, "User Cancelled")], answers.Select(answer => (answer.success, answer.errorMsg)));
    }

    [Theory]
    [InlineData(AppleMode.Off, null, "Not Supported")]
    [InlineData(AppleMode.Working, "sim_cancel", "User Cancelled")]
    [InlineData(AppleMode.WrongCredential, "Dana Drake", "Quick Login Failed")]
    public void A_failed_Apple_login_is_answered_once(AppleMode mode, string? button, string error)
    {
        LocalPlatform.Current.Settings.Apple = mode;
        Apple(button);

        Assert.Equal([(false, error)], answers.Select(answer => (answer.success, answer.errorMsg)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_login_that_cant_be_stored_fails_once_and_leaves_nobody_signed_in(bool isFacebook)
    {
        Action<string?> login = isFacebook ? Facebook : Apple;
        // The using covers only the login below it, so the disk is writable again for the
        // cancelled one.
        using (Game.FillDiskFor("stand-ins.json"))
            login(isFacebook ? TestAccount.Facebook[0].Name : TestAccount.Apple[0].Name);
        // If the first account had been kept in spite of the failure, this login would succeed
        // without asking, and the second answer would be true.
        login("sim_cancel");

        Assert.Equal([(false, "User Cancelled"), (false, "User Cancelled")],
            answers.Select(answer => (answer.success, answer.errorMsg)));
    }

    [Fact]
    public void A_log_out_and_a_revocation_hold_though_they_cant_be_stored()
    {
        Facebook(TestAccount.Facebook[0].Name);
        Apple(TestAccount.Apple[0].Name);
        using (Game.FillDiskFor("stand-ins.json"))
        {
            FacebookManager.Instance.LogOut();
            LocalPlatform.Current.Settings.Apple = AppleMode.Revoked;
            // Going to the background and back gives the game its occasion to notice the
            // revocation, while the disk is still full.
            Game.Host.SetBackground(true);
            Game.Host.SetBackground(false);
            Game.Step(2);
        }

        // Apple must work again here, or the last login could fail because of the mode and not
        // because the account was forgotten.
        LocalPlatform.Current.Settings.Apple = AppleMode.Working;
        Facebook("sim_cancel");
        Apple("sim_cancel");
        Assert.Equal([true, true, false, false], answers.Select(answer => answer.success));
    }

    [Theory]
    [InlineData("""{"success":true,"id":"7"}""", true)]
    [InlineData("{ junk", false)]
    [InlineData("null", false)]
    public void A_login_message_from_the_native_side_is_always_answered(string message, bool success)
    {
        FacebookManager.Instance.FBLogin(answers.Add);

        // The message goes straight to the receiver while the login is pending, with no button
        // tapped. Text that can't be parsed and a JSON null must both end in one failed answer.
        new Node().Add<NativeCallBack>().Receive("onFacebookLoginResponse", message);

        Assert.Equal(success, Assert.Single(answers).success);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 9)]
    public void A_revocation_resets_the_record_only_if_an_Apple_account_is_linked(bool linked, int levelAfter)
    {
        Game.Relaunch();
        Game.WithServer().LaunchWithoutScene(level: 9);
        AppleLoginManager.Instance.Init();
        AccountMan.Instance.StartLogin();
        Game.Wait(0.3f);
        if (linked)
        {
            AccountMan.Instance.TryAppleLogin(_ => { });
            Game.Wait(0.3f);
            Game.Tap("Dana Drake");
            // The revocation must not come before the link is stored, or the linked case would run
            // like the unlinked one.
            Game.WaitUntil(() => Prefs.GetString("AppleId") != "");
        }

        LocalPlatform.Current.Settings.Apple = AppleMode.Revoked;
        Game.Host.SetBackground(true);
        Game.Host.SetBackground(false);
        Game.Wait(0.3f);

        // AppleId ends empty in both cases, so the level tells them apart: 9 drops to 1 when
        // linked and stays 9 when not.
        Assert.Equal((levelAfter, ""), (Player.GetLevel(), Prefs.GetString("AppleId")));
        Assert.False(Game.Shows<LoadingComponent>());
    }

    [Theory]
    [InlineData(AppleMode.Revoked, 1)]
    [InlineData(AppleMode.Working, 9)]
    [InlineData(AppleMode.Off, 9)]
    public void The_first_login_checks_a_linked_Apple_account_where_it_can(AppleMode mode, int levelAfter)
    {
        Game.Relaunch();
        Game.WithServer().LaunchWithoutScene(level: 9);
        Player.UpdatePlayerName(null, null, null, TestAccount.Apple[0].Id);
        // The mode is set before Init and StartLogin, so that the first login already meets it.
        // Only Revoked resets the level; with Off the record stays at 9.
        LocalPlatform.Current.Settings.Apple = mode;

        AppleLoginManager.Instance.Init();
        AccountMan.Instance.StartLogin();
        Game.Wait(0.3f);

        Assert.Equal((levelAfter, false), (Player.GetLevel(), Game.Shows<LoadingComponent>()));
    }

    private void Facebook(string? button)
    {
        FacebookManager.Instance.FBLogin(answers.Add);
        Choose(button);
    }

    private void Apple(string? button)
    {
        AppleLoginManager.Instance.Init();
        AppleLoginManager.Instance.AppleLogin(answers.Add);
        Choose(button);
    }

    /// <summary>
    /// Null means that no dialog is expected: the final check of the screen's centre then proves
    /// that none was opened, and otherwise that the tap closed it.
    /// </summary>
    private void Choose(string? button)
    {
        Game.Wait(0.3f);
        if (button != null)
            Game.Tap(button);
        Game.Step(5);
        Assert.Null(Canvas.HitTest(Screen.Centre));
    }
}
