/*
 * Builds the nodes of the collect-goods event in code: the home widget, the reward icon and the
 * track page with its rows. The builders take the fields of a component as out arguments, so the
 * nodes are wired to CollectGoodsProgressView, CollectGoodsComponent or CollectGoodsItem as they
 * are made. Track hands Tier to its list as the row builder.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

internal static class CollectGoodsView
{
    /// <summary>
    /// Space kept for the head above the list. The picture's offset and the list's top inset are
    /// both worked out from it, so they move together.
    /// </summary>
    private const float HeadHeight = 450;
    /// <summary>
    /// Shared by the number plates and the lines between them, which keeps them in one column.
    /// </summary>
    private const float TrackX = -276;

    /// <summary>The home widget: the basket, the bar and the reward that it leads to.</summary>
    public static Node Widget() => Compose<CollectGoodsProgressView>(goods =>
        Box(312, 110,
            Card(250, 70, ProgressBar(out goods.spProgress, out goods.lblCount, 156, 42).At(0, 4)).At(0, 12),
            EntranceKit.TimerPlate(out goods.lblTime).At(0, -36),
            Icon("icon_goods", 92).At(-114, 14).Bind(out goods.spShop),
            Card(Hue.Teal, 84, 92).At(114, 8),
            Reward(out goods.ndRewards).At(114, 12))
            .Named("CollectGoods").OnClick(goods.OnActivityClicked));

    /// <summary>
    /// Used for the widget's prize and again by ClaimRewards, so the copy that flies off matches
    /// the icon it starts from.
    /// </summary>
    public static Node Reward(out RewardsView view) => RewardViews.Single(out view, 76);

    [Template(CollectGoodsComponent.Path)]
    private static Node Track(CollectGoodsComponent track) =>
        Page(track, "goods_sky", "goods_title", Hue.Green,
            Picture("goods_orchard").Dock(Anchor.Top, 0, 500 - HeadHeight - Notch).Holding(
                Group(Rays(340, Color.White), Icon("icon_goods", 230).Pulsing(0.04f)).At(0, -116),
                Solid(Palette.Cream).At(Anchor.Bottom, 0, 3).Size(720, 6)),
            ScrollList(out track.mLoopListView, 720, CollectGoodsComponent.RowHeight, Tier)
                .Set<RecyclingList>(list => list.EndPadding = 10)
                .Stretch(0, HeadHeight + Notch + 6, 0, 0));

    /// <summary>
    /// Holds all three states and both prizes at once. CollectGoodsItem.Init fills every copy, then
    /// switches on one state and one prize, so a new state needs its own node and number label here
    /// and its own switch there.
    /// </summary>
    private static Node Tier() => Compose<CollectGoodsItem>(tier =>
        Box(720, CollectGoodsComponent.RowHeight,
            Line(Palette.Gold).Bind(out tier.ndUnlockedIndicator),
            Line(Hue.Teal.Dark()).Bind(out tier.ndLockedIndicator),
            State(Hue.Green, Card(Hue.Green, 540, 146), Icon("icon_check", 84), out tier.lblIndex1).Bind(out tier.ndFinished),
            State(Hue.Gold, Card(Hue.Gold, 540, 146, Twinkles(500, 110)), Icon("icon_goods", 104).Swaying(), out tier.lblIndex2)
                .Bind(out tier.ndCurrent),
            State(Hue.Teal, Card(540, 146), Icon("icon_lock", 72), out tier.lblIndex3).Bind(out tier.ndUnFinished),
            Prize(out tier.spItem, Heading(null, 48, 230).Bind(out tier.lblCount)).Bind(out tier.ndUnlocked),
            Prize(out tier.spItem2, Caption(null, 44, 230).Bind(out tier.lblCount2)).Bind(out tier.ndLocked))
            .Named("GoodsRewardItem"));

    /// <summary>Runs between two tiers' numbers and under neither, since recycled rows are drawn in any order.</summary>
    private static Node Line(Color color) => Plate(color, 16, 72, 8).At(TrackX, -CollectGoodsComponent.RowHeight / 2);

    private static Node State(Hue hue, Node card, Node mark, out Label number) =>
        Group(
            card.At(66, 0),
            mark.At(256, 6),
            Card(hue, 92, 92, Heading(null, 40, 70).At(0, 5).Bind(out number)).At(TrackX, 0));

    private static Node Prize(out Image icon, Node amount) =>
        Group(Group(Icon(null, 128).Bind(out icon)).Scale(0.86f).At(-110, 6), amount.Dock(Anchor.Left, -36, 6));
}
