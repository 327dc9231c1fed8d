namespace Vorn.StandIns;

/// <summary>Facebook's login as a picker of test accounts.</summary>
internal sealed class LocalFacebook(StandInSettings settings, Journal journal, StandInState state) : IFacebook
{
    private const string Service = "facebook";

    public bool IsInitialized { get; private set; }

    public string? AccessToken => User?.Token;

    private TestAccount? User => TestAccount.Facebook.FirstOrDefault(account => account.Id == state.FacebookUser);

    public void Initialize(Action done) => Later.Run(() =>
    {
        IsInitialized = settings.Facebook != FacebookMode.InitFails;
        done();
    });

    public void ActivateApp() => journal.Write(Service, "activateApp");

    public void LogIn(IReadOnlyList<string> readPermissions, Action<string?> done)
    {
        journal.Write(Service, "logIn", ("permissions", readPermissions));
        if (settings.Facebook is FacebookMode.InitFails or FacebookMode.LoginFails)
        {
            Later.Answer(done, "Simulated failure of the login");
            return;
        }

        TestAccount.Pick("sim_facebook", TestAccount.Facebook, account =>
        {
            if (!Remember(account))
                done("The login could not be stored");
            else
                done(account == null ? "Cancelled" : null);
        });
    }

    public void Get(string query, Action<FacebookAnswer> done)
    {
        Dictionary<string, string> fields = User is { } user && settings.Facebook != FacebookMode.ProfileFails
            ? new() { ["id"] = user.Id, ["name"] = user.Name, ["email"] = user.Email }
            : [];
        Later.Answer(done, new FacebookAnswer(Cancelled: settings.Facebook == FacebookMode.ProfileCancelled, fields));
    }

    /// <summary>Holds for this run even if it can't be stored; the file catches up with the next store that succeeds.</summary>
    public void LogOut()
    {
        state.FacebookUser = null;
        state.TrySave();
    }

    public void LogAppEvent(string name) => journal.Write(Service, "appEvent", ("name", name));

    /// <summary>False when the login can't be stored; then it is forgotten, so that no later store keeps it either.</summary>
    private bool Remember(TestAccount? account)
    {
        var before = state.FacebookUser;
        state.FacebookUser = account?.Id;
        if (state.TrySave())
            return true;
        state.FacebookUser = before;
        return false;
    }
}
