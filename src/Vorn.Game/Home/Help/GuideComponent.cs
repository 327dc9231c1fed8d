/*
 * Runs the guide book, which has one tab of rules on pages and one of props. CreateAndPop builds
 * the pages and the prop list and picks the tab before the dialog shows. From then on the arrows
 * only ask the PageView to move, and its page event leads to ShowPage, which updates the index,
 * dots and arrows together.
 */
namespace Vorn.Game.Home;

/// <summary>The tabs of the guide book.</summary>
public enum GuideType
{
    /// <summary>
    /// The value currentType starts with, so that the first real tab differs from it and gets
    /// shown. Opening the book with None would leave the tabs as they were built.
    /// </summary>
    None = 0,
    Game = 1,
    Prop = 2,
}

/// <summary>The guide book: the rules on pages to turn, and a list of the props.</summary>
public sealed class GuideComponent : CallbackDialog
{
    /// <summary>
    /// InitWith asks for the templates GuideView1 up to this number, so a higher count needs
    /// another template in HelpViews.
    /// </summary>
    public const int GUIDE_PAGE_COUNT = 4;
    public const float PageWidth = 510;

    public List<Node> indicators = [];
    public Node gamePageContent = null!;
    public PageView pageView = null!;
    public RecyclingList mLoopListView = null!;
    public Node btnGameOn = null!;
    public Node btnGameOff = null!;
    public Node btnPropOn = null!;
    public Node btnPropOff = null!;
    public Node btnBack = null!;
    public Node gameView = null!;
    public Node propView = null!;
    public Button leftButton = null!;
    public Button rightButton = null!;

    private readonly List<GuidePageComponent> gamePageViews = [];
    private int currentPageIndex;
    private GuideType currentType;

    /// <summary>
    /// Valid only after InitWith has filled the list.
    /// </summary>
    public GuidePageComponent currentSkinPageView => gamePageViews[currentPageIndex];

    public static void CreateAndPop(GuideType type, Action? end)
    {
        var book = Create<GuideComponent>("Prefabs/GuideView");
        book.InitWith(type, end);
        book.Popup();
    }

    public PageView GetCurrentPageView() => pageView;

    public int GetCurrentPageIndex() => currentPageIndex;

    public IReadOnlyList<GuidePageComponent> GetPageViews() => gamePageViews;

    public void GameTabClicked() => ClickTab(GuideType.Game);

    public void PropTabClicked() => ClickTab(GuideType.Prop);

    public void LeftClicked() => Turn(-1);

    public void RightClicked() => Turn(1);

    protected override void OnStarted() => pageView.OnPageChanged = ShowPage;

    private void InitWith(GuideType type, Action? end)
    {
        closeAction = end;
        for (var i = 0; i < GUIDE_PAGE_COUNT; i++)
        {
            var page = Utils.Instance.CreateGameObject("Prefabs/GuidePageView", gamePageContent);
            // Centres the row of pages on the content's middle: for 4 pages the offsets are -1.5,
            // -0.5, 0.5 and 1.5 widths, or -765, -255, 255 and 765. Template numbers start at 1,
            // hence i + 1.
            page.At((i - (GUIDE_PAGE_COUNT - 1) / 2f) * PageWidth, 0).Get<GuidePageComponent>().Init(i + 1);
            gamePageViews.Add(page.Get<GuidePageComponent>());
        }

        // Sets the first dot and the arrows directly, without waiting for a page event.
        ShowPage(0);
        pageView.OnStart();

        var itemConfigs = ConfigMan.Instance.itemConfigs;
        mLoopListView.Show<GuidePropItem>(itemConfigs.Count, (item, index) => item.Init(itemConfigs[index]));
        SetCurrentTab(type);
    }

    private void ClickTab(GuideType type)
    {
        PlayClick();
        SetCurrentTab(type);
    }

    private void SetCurrentTab(GuideType type)
    {
        if (type == currentType)
            return;

        currentType = type;
        // A tab's lit button shows together with its view and the other tab's unlit button. For
        // Game that is gameView, btnGameOn and btnPropOff, while the three nodes of the next line
        // go dark.
        gameView.Active = btnGameOn.Active = btnPropOff.Active = type == GuideType.Game;
        propView.Active = btnPropOn.Active = btnGameOff.Active = type == GuideType.Prop;
    }

    private void Turn(int pages)
    {
        PlayClick();
        pageView.pageTo(currentPageIndex + pages);
    }

    private void ShowPage(int index)
    {
        currentPageIndex = index;
        foreach (var (page, dot) in indicators.Index())
            dot.Active = page == index;
        UpdateButtonStatus();
    }

    /// <summary>
    /// Page 0 disables the left arrow and page 3 the right one, which keeps the target of Turn
    /// within 0 to 3.
    /// </summary>
    private void UpdateButtonStatus() =>
        (leftButton.Interactable, rightButton.Interactable) = (currentPageIndex > 0, currentPageIndex < GUIDE_PAGE_COUNT - 1);
}

/// <summary>A page of the guide book.</summary>
public sealed class GuidePageComponent : Component
{
    public void Init(int number) => Utils.Instance.CreateGameObject("Prefabs/Guide/GuideView" + number, Node);
}

/// <summary>A prop's line in the guide book.</summary>
public sealed class GuidePropItem : Component
{
    public Image sprite = null!;
    public Label lblDesc = null!;

    /// <summary>
    /// A prop without a sprite leaves the line's present picture in place.
    /// </summary>
    public void Init(PropConfig prop) => (sprite.Sprite, lblDesc.Term) = (prop.GetSprite() ?? sprite.Sprite, prop.desc);
}
