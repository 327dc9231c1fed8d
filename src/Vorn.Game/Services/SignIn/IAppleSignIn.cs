namespace Vorn.Game.Services;

/// <summary>Sign in with Apple. Its answers wait until <see cref="DeliverCallbacks"/> is called.</summary>
public interface IAppleSignIn
{
    event Action? CredentialsRevoked;

    bool IsSupported { get; }

    void DeliverCallbacks();

    /// <summary>Signs in again without asking the player, if they have signed in before.</summary>
    void QuickLogin(Action<AppleCredential> done, Action<string> failed);

    /// <summary>Asks the player to sign in and to share their full name and e-mail address.</summary>
    void LoginWithNameAndEmail(Action<AppleCredential> done, Action<string> failed);

    void GetCredentialState(string userId, Action<CredentialState> done);
}

public enum CredentialState { Revoked, Authorized, NotFound, Transferred }

/// <summary>A credential of any kind, such as a saved password.</summary>
public record AppleCredential(string User);

public sealed record AppleIdCredential(
    string User, string? Email, PersonName? FullName, byte[] IdentityToken, byte[] AuthorizationCode)
    : AppleCredential(User);

public sealed record PersonName(string GivenName, string FamilyName);
