namespace Vorn.Game;

/// <summary>The way in, for the desktop program and the test harness alike.</summary>
public static class VornGame
{
    /// <summary>Makes the game's templates and scenes known, and loads a scene if one is named.</summary>
    public static void Start(string? scene)
    {
        Templates.Scan(typeof(VornGame).Assembly);
        CatalogueIcons.Register();
        if (EditorSettings.Current.BankFolder is { Length: > 0 } savedBanks)
            ResourceFiles.Overlay(savedBanks);
        if (scene != null)
            Scenes.Load(scene);
    }
}
