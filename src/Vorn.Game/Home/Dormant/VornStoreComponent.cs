/*
 * Extends the two-tab store with a wall tab, whose views, page index and page in sight are kept
 * here beside those of the base class. CreateTabs hands the wall tab's pieces to the base, which
 * calls back through OnWallPageChanged. The fields set there feed PageInSight, and RefreshControls
 * then brings the arrows and the bottom bar into line with the tab and page.
 */
namespace Vorn.Game.Home;

/// <summary>The tabbed store with a third tab, of walls that cost money, and arrows to turn its pages.</summary>
public sealed class VornStoreComponent() : TabbedSkinStore(pageSkinCount: 10, pageDistance: 720)
{
    public readonly List<SkinPage> wallSkinPageViews = [];
    public List<Node> wallIndicators = [];
    public Button btnWallOn = null!;
    public Button btnWallOff = null!;
    public Node wallView = null!;
    public Node wallSkinPageContent = null!;
    public PageView wallPageView = null!;

    public Node ndBottom = null!;
    public Button leftButton = null!;
    public Button rightButton = null!;
    public Node eggSkinReminder = null!;
    /// <summary>
    /// Goes with the wall tab: WallTabClicked is what clears it.
    /// </summary>
    public Node balloonSkinReminder = null!;

    private SkinPage? currentWallSkinPageView;
    private int currentWallPageIndex;

    protected override ItemType FallbackKind => ItemType.EGG_SKIN;

    protected override IEnumerable<Button> Controls => [.. base.Controls, leftButton, rightButton];

    protected override (int Index, SkinPage? Page) PageInSight =>
        currentType == ItemType.WALL_SKIN ? (currentWallPageIndex, currentWallSkinPageView) : base.PageInSight;

    public static void CreateAndPop(ItemType kind) => Open("Prefabs/Skin/ThreeTabSkinView", kind);

    /// <summary>Walls come in full pages only, except that there is always a first one.</summary>
    public override List<SkinConfig[]> PagesOf(ItemType kind)
    {
        if (kind != ItemType.WALL_SKIN)
            return base.PagesOf(kind);

        const int PerPage = VornBalloonSkinPageComponent.COL_COUNT * VornBalloonSkinPageComponent.ROW_COUNT;
        var walls = ConfigMan.Instance.GetSkinConfigs(kind);
        // Integer division drops a last page that isn't full. If a page held 6, 14 walls would be
        // cut into 6, 6 and 2, and 14 / 6 = 2 keeps the first two. With 4 walls the one short page
        // stays, and with none DefaultIfEmpty supplies an empty page.
        return [.. walls.Chunk(PerPage).DefaultIfEmpty([]).Take(Math.Max(1, walls.Count / PerPage))];
    }

    public override void EggTabClicked()
    {
        base.EggTabClicked();
        eggSkinReminder.Active = false;
    }

    public void WallTabClicked()
    {
        ClickTab(ItemType.WALL_SKIN);
        balloonSkinReminder.Active = false;
    }

    public void LeftClicked() => Turn(-1);

    public void RightClicked() => Turn(1);

    protected override IEnumerable<SkinTab> CreateTabs() =>
    [
        .. base.CreateTabs(),
        new(ItemType.WALL_SKIN, btnWallOn, btnWallOff, wallView, wallPageView, wallSkinPageContent, wallIndicators,
            wallSkinPageViews, OnWallPageChanged),
    ];

    protected override void RefreshControls()
    {
        base.RefreshControls();
        ndBottom.Active = currentType != ItemType.WALL_SKIN;
        UpdateButtonStatus();
    }

    /// <summary>
    /// Both fields must be set before the refresh, which reads the page in sight. The index must
    /// have a view in wallSkinPageViews, or the lookup throws.
    /// </summary>
    private void OnWallPageChanged(int index)
    {
        (currentWallPageIndex, currentWallSkinPageView) = (index, wallSkinPageViews[index]);
        RefreshControls();
    }

    /// <summary>
    /// Checks no range itself; it relies on the arrows being hidden at the ends.
    /// </summary>
    private void Turn(int pages)
    {
        PlayClick();
        GetCurrentPageView().pageTo(GetCurrentPageIndex() + pages);
    }

    private void UpdateButtonStatus()
    {
        // With 3 pages, index 0 shows just the right arrow, 1 shows both and 2 just the left; a
        // single page shows neither.
        leftButton.Node.Active = GetCurrentPageIndex() > 0;
        rightButton.Node.Active = GetCurrentPageIndex() < GetPageViews().Count - 1;
    }
}
