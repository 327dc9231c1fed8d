/*
 * Runs a store whose tabs each hold a pager full of skin pages. Open creates the store, InitWith
 * builds and fills the tabs, and only then does the dialog pop up. From there two things change
 * what is in sight: SetCurrentTab switches the kind, and the page handlers record the page a pager
 * has turned to. Both end in RefreshControls, which fits the buttons to PageInSight. Subclasses
 * can add tabs, controls and pages by overriding the virtual members.
 */
namespace Vorn.Game.Home;

/// <summary>A skin store with a tab of pages for each kind of skin, which unlocks a random skin of the page in sight.</summary>
public abstract partial class TabbedSkinStore(int pageSkinCount, float pageDistance) : DialogComponent
{
    public readonly int PageSkinCount = pageSkinCount;
    public readonly float PageDistance = pageDistance;

    // The tab of hole skins
    public readonly List<SkinPage> skinPageViews = [];
    public List<Node> indicators = [];
    public Button btnBirdOn = null!;
    public Button btnBirdOff = null!;
    public Node birdView = null!;
    public Node skinPageContent = null!;
    public PageView pageView = null!;
    /// <summary>
    /// Written only by OnPageChanged, which SkinTab.Fill hooks to the pager before it selects page
    /// 0.
    /// </summary>
    private SkinPage? currentSkinPageView;
    private int currentPageIndex;

    // The tab of houses
    public readonly List<SkinPage> eggSkinPageViews = [];
    public List<Node> eggIndicators = [];
    public Button btnEggOn = null!;
    public Button btnEggOff = null!;
    public Node eggView = null!;
    public Node eggSkinPageContent = null!;
    public PageView eggPageView = null!;
    private SkinPage? currentEggSkinPageView;
    private int currentEggPageIndex;

    public Button btnBack = null!;
    public ItemType currentType;

    /// <summary>
    /// Empty until InitWith, because the tabs are made from nodes that the view has to bind first.
    /// </summary>
    private List<SkinTab> tabs = [];

    /// <summary>The tab whose pages stand in when the current kind has none.</summary>
    protected abstract ItemType FallbackKind { get; }

    /// <summary>The buttons that rest while a random skin is being drawn.</summary>
    protected virtual IEnumerable<Button> Controls =>
        [btnRandomUnlock, btnBack, .. tabs.SelectMany(tab => new[] { tab.On, tab.Off })];

    /// <summary>
    /// Goes by CurrentTab rather than currentType, so a kind without a tab gets the page of the
    /// fallback tab.
    /// </summary>
    protected virtual (int Index, SkinPage? Page) PageInSight =>
        CurrentTab.Kind == ItemType.SKIN
            ? (currentPageIndex, currentSkinPageView)
            : (currentEggPageIndex, currentEggSkinPageView);

    /// <summary>
    /// FallbackKind must have a tab of its own, as First throws when it finds none.
    /// </summary>
    private SkinTab CurrentTab => tabs.Find(tab => tab.Kind == currentType) ?? tabs.First(tab => tab.Kind == FallbackKind);

    /// <summary>The rows of a kind, cut into pages.</summary>
    public virtual List<SkinConfig[]> PagesOf(ItemType kind) => [.. ConfigMan.Instance.GetSkinConfigs(kind).Chunk(PageSkinCount)];

    public void InitWith(ItemType kind)
    {
        // Copied into a list so that the tabs are created once; Fill and the later lookups then
        // work on the same ones.
        tabs = [.. CreateTabs()];
        foreach (var tab in tabs)
            tab.Fill(PagesOf(tab.Kind), PageDistance);
        lbFreeDiamonds.Text = $"+{VideoDiamonds}";
        // Comes last, since it searches the tabs and refreshes buttons that depend on their pages.
        SetCurrentTab(kind);
    }

    public SkinPage? GetCurrentSkinPageView() => PageInSight.Page;

    public PageView GetCurrentPageView() => CurrentTab.Pager;

    public int GetCurrentPageIndex() => PageInSight.Index;

    public IReadOnlyList<SkinPage> GetPageViews() => CurrentTab.Pages;

    public void BirdTabClicked() => ClickTab(ItemType.SKIN);

    public virtual void EggTabClicked() => ClickTab(ItemType.EGG_SKIN);

    protected static void Open(string path, ItemType kind)
    {
        var store = Create<TabbedSkinStore>(path);
        store.InitWith(kind);
        store.Popup();
    }

    /// <summary>
    /// Each handler must index the same page list that its tab is given, because Fill adds the
    /// pages to that list.
    /// </summary>
    protected virtual IEnumerable<SkinTab> CreateTabs() =>
    [
        new(ItemType.SKIN, btnBirdOn, btnBirdOff, birdView, pageView, skinPageContent, indicators, skinPageViews, OnPageChanged),
        new(ItemType.EGG_SKIN, btnEggOn, btnEggOff, eggView, eggPageView, eggSkinPageContent, eggIndicators, eggSkinPageViews,
            OnEggPageChanged),
    ];

    /// <summary>Fits the buttons to the page in sight.</summary>
    protected virtual void RefreshControls() => OnUpdateBottomButton();

    protected void ClickTab(ItemType kind)
    {
        PlayClick();
        SetCurrentTab(kind);
    }

    protected override void OnCreated() => this.Listen(Constant.UpdateDiamonds, OnUpdateBottomButton);

    private void SetCurrentTab(ItemType kind)
    {
        // A click on the tab already open makes its sound but changes nothing.
        if (kind == currentType)
            return;

        currentType = kind;
        // A kind without a tab hides every view and both buttons of each tab. With tabs for SKIN
        // and EGG_SKIN only, choosing WALL_SKIN leaves none of them visible.
        var isKnown = tabs.Exists(tab => tab.Kind == kind);
        foreach (var tab in tabs)
        {
            tab.View.Active = tab.On.Node.Active = tab.Kind == kind;
            tab.Off.Node.Active = isKnown && tab.Kind != kind;
        }

        RefreshControls();
    }

    private void OnPageChanged(int index)
    {
        (currentPageIndex, currentSkinPageView) = (index, skinPageViews[index]);
        // Follows the assignment, because the refresh reads the page through PageInSight.
        RefreshControls();
    }

    private void OnEggPageChanged(int index)
    {
        (currentEggPageIndex, currentEggSkinPageView) = (index, eggSkinPageViews[index]);
        RefreshControls();
    }
}
