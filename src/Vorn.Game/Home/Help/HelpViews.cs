/*
 * Lays out the short help dialog and the guide book with its pages, lessons and prop lines. The
 * templates are found by path: GuideComponent creates the GuidePageView boxes, and each of those
 * creates its numbered lesson inside itself. Building a view also fills its component's fields,
 * which GuideComponent relies on as soon as it is initialised.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

internal static class HelpViews
{
    private const float PageHeight = 470;
    private const float BookHeight = 580;

    [Template("Vorn/Prefabs/HelpView")]
    private static Node Help(VornHelpComponent help) =>
        Dialog("help_title", Hue.Blue, help.CloseClicked,
            Line("icon_hand", "help_move"),
            Line("icon_clock", "help_targets"),
            Line("prop_size_up", "help_grow"),
            Line("icon_bomb", "help_bombs"),
            PrimaryButton("ok", help.CloseClicked));

    /// <summary>
    /// Both views start hidden, and SetCurrentTab shows the one asked for. The two tabs each yield
    /// a lit and an unlit node, which it switches in opposite ways.
    /// </summary>
    [Template("Vorn/Prefabs/GuideView")]
    private static Node Book(GuideComponent book) =>
        Dialog("help_title", Hue.Blue, book.CloseClicked,
                Row(14,
                    Tab("help_tab_game", book.GameTabClicked, out book.btnGameOn, out book.btnGameOff),
                    Tab("help_tab_props", book.PropTabClicked, out book.btnPropOn, out book.btnPropOff)),
                Box(ContentWidth, BookHeight,
                    Pages(book).Hidden().Bind(out book.gameView),
                    ScrollList(out book.mLoopListView, ContentWidth, 138, PropLine)
                        .Size(ContentWidth, BookHeight).Hidden().Bind(out book.propView)))
            .BindClose(out book.btnBack);

    /// <summary>
    /// An empty frame: GuidePageComponent.Init puts the lesson with the page's number into it.
    /// </summary>
    [Template("Vorn/Prefabs/GuidePageView")]
    private static Node Page(GuidePageComponent _) => Box(GuideComponent.PageWidth, PageHeight);

    [Template("Vorn/Prefabs/Guide/GuideView1")]
    private static Node Moving() => Lesson(Picture("guide_1"), "help_move");

    [Template("Vorn/Prefabs/Guide/GuideView2")]
    private static Node Targets() => Lesson(Picture("guide_2"), "help_targets");

    [Template("Vorn/Prefabs/Guide/GuideView3")]
    private static Node Growing() => Lesson(Picture("guide_3"), "help_grow");

    /// <summary>
    /// Composed from icons on a card, where the other lessons use a ready picture.
    /// </summary>
    [Template("Vorn/Prefabs/Guide/GuideView4")]
    private static Node Bombs() =>
        Lesson(Card(Hue.Red, 440, 310, Icon("mascot_sad", 220).At(-84, 0), Icon("icon_bomb", 150).At(116, 10).Pulsing()),
            "help_bombs");

    /// <summary>
    /// The offsets are chosen to fit PageHeight, which leaves 235 each way from the middle. The
    /// text, 130 high around -164, reaches from -99 down to -229; the bomb card, 310 high around
    /// 70, reaches from 225 down to -85, so the two stay 14 apart.
    /// </summary>
    private static Node Lesson(Node picture, string term) =>
        Group(picture.At(0, 70), Paragraph(term, 30).Size(470, 130).At(0, -164));

    /// <summary>
    /// Binds what GuideComponent drives later: the content that InitWith adds pages to, the
    /// PageView, the arrows, and the indicators list, whose order ShowPage takes as the page order.
    /// </summary>
    private static Node Pages(GuideComponent book)
    {
        var content = Box(GuideComponent.PageWidth, PageHeight).Bind(out book.gamePageContent);
        return Column(16,
            ScrollArea(out _, content, horizontal: true).Size(GuideComponent.PageWidth, PageHeight).With(out book.pageView),
            Row(18,
                IconButton("icon_arrow", book.LeftClicked).Mirrored().Bind(out book.leftButton),
                PageDots(GuideComponent.GUIDE_PAGE_COUNT, book.indicators, Palette.Blue, Palette.SoftBrown),
                IconButton("icon_arrow", book.RightClicked).Bind(out book.rightButton)));
    }

    /// <summary>
    /// Starts with no icon or term, since GuidePropItem.Init sets them for each prop. The fields
    /// are taken by child position, so Line must keep the icon first and the paragraph second.
    /// </summary>
    private static Node PropLine() =>
        Compose<GuidePropItem>(item => Line(null, null).Named("GuidePropView")
            .Do(line => (item.sprite, item.lblDesc) = (line.Children[0].Get<Image>(), line.Children[1].Get<Label>())));

    /// <summary>
    /// Shared by the fixed lines of the help dialog and the prop list; null leaves a piece to be
    /// filled in later.
    /// </summary>
    private static Node Line(string? icon, string? term) =>
        Card(ContentWidth, 128,
            Icon(icon, 92).At(Anchor.Left, 70, 4),
            Paragraph(term, 26).LeftAligned().Size(396, 108).Dock(Anchor.Left, 134, 4));
}
