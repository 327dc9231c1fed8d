using System.Text;

namespace Vorn.StandIns;

/// <summary>Sign in with Apple as a picker of test accounts. The choice holds for quick logins until it is revoked.</summary>
internal sealed class LocalAppleSignIn : IAppleSignIn
{
    private readonly StandInSettings settings;
    private readonly StandInState state;
    private readonly Queue<Action> answers = [];

    public LocalAppleSignIn(StandInSettings settings, StandInState state)
    {
        (this.settings, this.state) = (settings, state);

        // On a phone the player revokes in the system's settings, so the notice comes as they return to the game.
        GameHost.Current.BackgroundChanged += inBackground =>
        {
            if (!inBackground && TakeRevocation())
                Answer(() => CredentialsRevoked?.Invoke());
        };
    }

    public event Action? CredentialsRevoked;

    public bool IsSupported => settings.Apple != AppleMode.Off;

    public void DeliverCallbacks()
    {
        while (answers.TryDequeue(out var answer))
            answer();
    }

    public void QuickLogin(Action<AppleCredential> done, Action<string> failed)
    {
        var user = TestAccount.Apple.FirstOrDefault(account => account.Id == state.AppleUser);
        if (user == null || settings.Apple == AppleMode.LoginFails)
            Answer(() => failed("No credential is stored"));
        else
            Answer(() => done(CredentialOf(user)));
    }

    public void LoginWithNameAndEmail(Action<AppleCredential> done, Action<string> failed) =>
        TestAccount.Pick("sim_apple", TestAccount.Apple, account =>
        {
            if (account == null || settings.Apple == AppleMode.LoginFails || !Remember(account))
            {
                Answer(() => failed("The sign-in did not complete"));
                return;
            }

            Answer(() => done(CredentialOf(account)));
        });

    public void GetCredentialState(string userId, Action<CredentialState> done)
    {
        var known = userId == state.AppleUser ? CredentialState.Authorized : CredentialState.NotFound;
        var current = TakeRevocation() ? CredentialState.Revoked : known;
        Answer(() => done(current));
    }

    private AppleCredential CredentialOf(TestAccount account) => settings.Apple == AppleMode.WrongCredential
        ? new AppleCredential(account.Id)
        : new AppleIdCredential(account.Id, account.Email, new PersonName(account.GivenName, account.FamilyName),
            Encoding.UTF8.GetBytes(account.Token), "simulated-code"u8.ToArray());

    /// <summary>A revocation holds for this run even if it can't be stored; the file catches up with the next store.</summary>
    private bool TakeRevocation()
    {
        if (settings.Apple != AppleMode.Revoked)
            return false;
        state.AppleUser = null;
        state.TrySave();
        return true;
    }

    /// <summary>False when the choice can't be stored; then it is forgotten, so that no later store keeps it either.</summary>
    private bool Remember(TestAccount account)
    {
        var before = state.AppleUser;
        state.AppleUser = account.Id;
        if (state.TrySave())
            return true;
        state.AppleUser = before;
        return false;
    }

    private void Answer(Action answer) => Later.Run(() => answers.Enqueue(answer));
}
