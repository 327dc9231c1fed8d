namespace Vorn.Game.Services;

/// <summary>What the two sign-ins share.</summary>
internal static class SignIn
{
    /// <summary>A player who comes back from a login screen should not be met by an ad.</summary>
    public const int AdFreeSeconds = 10;

    public const string UserCancelled = "User Cancelled";
}

/// <summary>The outcome of a sign-in. A text that the provider did not give is null.</summary>
public abstract class LoginResponse
{
    public bool success;
    public string? errorMsg;
    public string? id;
    public string? token;
    public string? email;
    public string? name;
}

public sealed class FBLoginResponse : LoginResponse;

public sealed class AppleLoginResponse : LoginResponse
{
    /// <summary>The authorization code.</summary>
    public string? code;
}

public sealed class FBShareResponse
{
    public bool success;
    public string? message;
}
