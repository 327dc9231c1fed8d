namespace Vorn.Game.Home;

/// <summary>The game's rules on one page.</summary>
public sealed class VornHelpComponent : DialogComponent
{
    /// <summary>There is only one page, whatever the index.</summary>
    public static void CreateAndPop(int index = 0) => Create<VornHelpComponent>("Prefabs/HelpView").Popup();
}
