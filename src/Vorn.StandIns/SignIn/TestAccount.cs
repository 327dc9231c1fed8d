using static Vorn.Game.Framework.Kit;

namespace Vorn.StandIns;

/// <summary>An invented person to sign in as. They are the same in every data folder, so two "devices" can share one.</summary>
public sealed record TestAccount(string Id, string GivenName, string FamilyName)
{
    public static IReadOnlyList<TestAccount> Facebook { get; } =
        [new("fb-1001", "Alice", "Archer"), new("fb-1002", "Bruno", "Baker"), new("fb-1003", "Chloe", "Carter")];

    public static IReadOnlyList<TestAccount> Apple { get; } =
        [new("apple-2001", "Dana", "Drake"), new("apple-2002", "Emil", "Evans")];

    public string Name => $"{GivenName} {FamilyName}";

    public string Email => $"{GivenName.ToLowerInvariant()}@test.example";

    /// <summary>It never changes, so that the game's server can tell the account by it.</summary>
    public string Token => $"simulated-token-{Id}";

    /// <summary>Lets the player choose one of the accounts; null when they cancel.</summary>
    internal static void Pick(string title, IReadOnlyList<TestAccount> accounts, Action<TestAccount?> picked) =>
        Sheet.Ask(choose => SystemViews.Sheet(title, "sim_sign_in_note",
            [
                .. accounts.Select(account => account.Entry().OnClick(() => choose(account))),
                SystemViews.FlatButton("sim_cancel", isPrimary: false, () => choose(null)),
            ]),
            picked);

    private Node Entry() => SystemViews.Entry(Icon("icon_avatar", 80), Name, Email).Named(Name);
}
