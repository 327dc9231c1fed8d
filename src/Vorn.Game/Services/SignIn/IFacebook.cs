namespace Vorn.Game.Services;

/// <summary>Facebook's login, profile query and app events. It keeps the login between runs.</summary>
public interface IFacebook
{
    bool IsInitialized { get; }

    /// <summary>The token of the user who is logged in; null when nobody is.</summary>
    string? AccessToken { get; }

    void Initialize(Action done);

    void ActivateApp();

    /// <summary>Shows the login; answers with an error text, or null.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action<string?> done);

    void Get(string query, Action<FacebookAnswer> done);

    void LogOut();

    void LogAppEvent(string name);
}

public sealed record FacebookAnswer(bool Cancelled, IReadOnlyDictionary<string, string> Fields);
