namespace Vorn.Server;

/// <summary>What a server needs to run.</summary>
/// <param name="DataDirectory">The folder of server.db.</param>
/// <param name="Secret">The application secret, with which a game signs its login.</param>
public sealed record ServerOptions(string DataDirectory, string Secret)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Where the editor's banks are stored. Without it, the server takes none.</summary>
    public string? BankRoot { get; init; }

    public string? CrossPromotionFile { get; init; } = ResourceFiles.Find("cross/vorn_cross.json");
}
