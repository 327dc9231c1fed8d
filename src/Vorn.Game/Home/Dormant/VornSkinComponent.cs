namespace Vorn.Game.Home;

/// <summary>The tabbed store of hole skins and houses.</summary>
public sealed class VornSkinComponent() : TabbedSkinStore(pageSkinCount: 9, pageDistance: 600)
{
    protected override ItemType FallbackKind => ItemType.SKIN;

    public static void CreateAndPop(ItemType kind) => Open("Prefabs/Skin/TwoTabSkinView", kind);
}
