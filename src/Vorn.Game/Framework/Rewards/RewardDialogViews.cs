/*
 * Lays out the reward dialogs and binds the labels and images that their components fill in
 * afterwards. Most share Spotlight, which puts a prize under a gold ribbon with the buttons below,
 * while the diamond offer uses an ordinary panel. Prize adds what the two GetItemComponent layouts
 * have in common, leaving only their buttons to differ.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

/// <summary>The dialogs that present a single reward.</summary>
internal static class RewardDialogViews
{
    private const float PrizeSize = 240;

    [Template("Vorn/Prefabs/Notice/GetItemView")]
    private static Node GetItem(GetItemComponent reward) => Prize(reward, PrimaryButton("claim", reward.OkClicked));

    /// <summary>
    /// Both buttons lead to the same end action. Only the video sets watched to true first, which
    /// tells the caller that the reward was doubled.
    /// </summary>
    [Template("Vorn/Prefabs/Notice/GetItemX2View")]
    private static Node GetItemTwice(GetItemComponent reward) =>
        Prize(reward,
            VideoButton("get_item_double", reward.OnWatchAdsClicked, 420),
            PrimaryButton("claim", reward.OkClicked, 300, 88));

    /// <summary>
    /// The gold model is only the starting picture; InitWith tints it with the colour of the given
    /// material.
    /// </summary>
    [Template("Vorn/Prefabs/GetItem3DView")]
    private static Node GetModel(GetItem3DComponent reward) =>
        Spotlight("get_item_title",
            Picture(new ModelSprite("Prize", Model.Load("Vorn/Items/Gold")), PrizeSize).Bind(out reward.itemImage),
            Amount(out reward.itemCount),
            PrimaryButton("claim", reward.OkClicked));

    /// <summary>
    /// Has no button, because the component closes itself once the result has been shown.
    /// </summary>
    [Template("Prefabs/SlotView")]
    private static Node Slot(LuckySpinComponent slot) =>
        Spotlight("lucky_spin_title",
            Card(Hue.Purple, 340, 240, Heading(null, 110, 250).OnHue(Hue.Purple).At(0, 8).Bind(out slot.lblMulti)));

    /// <summary>
    /// The caption stays empty here, as InitWith writes the amount from the current reward setting.
    /// </summary>
    [Template("Vorn/Prefabs/Shop/LackDiamondsView")]
    private static Node LackDiamonds(LackDiamondsComponent offer) =>
        Dialog("lack_diamonds_title", Hue.Blue, offer.CloseClicked,
            Showcase(Icon("icon_diamonds", 200)),
            Caption(null, 52).Bind(out offer.diamondText),
            VideoButton("level_free", offer.OkClicked));

    /// <summary>
    /// The icon starts without a sprite; InitWith supplies it along with its scale. The same node
    /// is later passed to the end action as the place for the reward to fly from.
    /// </summary>
    private static Node Prize(GetItemComponent reward, params ReadOnlySpan<Node?> buttons) =>
        Spotlight("get_item_title",
            Icon(null, PrizeSize).Bind(out reward.itemImage),
            Amount(out reward.itemCount),
            Column(14, buttons));

    private static Node Amount(out Label amount) => Heading(null, 64, 560).Bind(out amount);

    // No panel: the prize shines on the dimmed screen.
    private static Node Spotlight(string title, Node prize, params ReadOnlySpan<Node?> below) =>
        Layer(Glow(1900, Palette.Ink), Column(26,
                Ribbon(title, Hue.Gold),
                Box(ContentWidth, 340,
                    Rays(560),
                    Glow(460),
                    Twinkles(420, 340),
                    Group(prize).PoppingIn(0.05f, 0.4f),
                    SparkleBurst(18, 700)))
            .Holding(below));
}
