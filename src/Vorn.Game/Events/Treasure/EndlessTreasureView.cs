/*
 * Builds the treasure page and the single step that the page's component creates again and again.
 * `Ladder` binds `ndContent`, the parent under which the steps are placed, and `Step` binds the
 * parts that `EndlessTreasureItem` fills, shows and hides.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

/// <summary>The endless treasure as a dive: each step is a find a little further down.</summary>
internal static class EndlessTreasureView
{
    [Template("Vorn/Prefabs/Shop/ShopFreePackView")]
    private static Node Ladder(EndlessTreasureComponent treasure) =>
        Page(treasure.CloseClicked, "treasure_sea", "treasure_title", Hue.Teal,
                Picture("treasure_light").Dock(Anchor.Top),
                Picture("treasure_reef").Dock(Anchor.Bottom),
                Bubbles(),
                Fish("treasure_fish", -284, -196, 24),
                Fish("treasure_puffer", 288, -190, -22),
                Heading("treasure_desc", 26, 380).OnHue(Hue.Blue).At(Anchor.Top, 0, -202 - Notch),
                Group().At(0, 256).Bind(out treasure.ndContent))
            .Holding(PageTimer(out treasure.lblTime));

    /// <summary>
    /// Both planks are built on the same spot and `Init` leaves one active, by price. The arrow at
    /// -166 falls about halfway to the next step, 330 further down. The padlock is bound twice, as
    /// a node to show or hide and as the animator that opens it.
    /// </summary>
    [Template("Vorn/Prefabs/Shop/FreePackItem")]
    private static Node Step(EndlessTreasureItem step) =>
        Group(
                Picture("treasure_next").At(0, -166).Bobbing(5, 1.2f).Bind(out step.ndNext),
                Find("treasure_plank", Hue.Green, step).Bind(out step.ndNormalBg),
                Find("treasure_plank_gold", Hue.Gold, step).Holding(Twinkles(520, 220)).Bind(out step.ndPurchaseBg),
                Heading(null, 36, 190).At(0, -85).Bind(out step.lblPrice),
                Padlock(70).At(134, -80).Bind(out step.ndLock).Bind(out step.lockAnimator))
            .Holding([.. Enumerable.Range(0, EndlessTreasureItem.Cells).Select(cell => Group(
                Icon(null, 128).At(0, 54).Bind(out step.spItems[cell]),
                Heading(null, 34, 160).At(0, -12).Bind(out step.lblItems[cell])))]);

    /// <summary>
    /// Each plank has its own button, but both call the same handler, which tells paid from free
    /// itself.
    /// </summary>
    private static Node Find(string plank, Hue hue, EndlessTreasureItem step) =>
        Picture(plank).Holding(FaceButton(hue, step.OnPurchaseClicked, 280, 84).At(0, -92));

    /// <summary>
    /// The sign of `swim` sets the way: the fish on the left gets 24 and the one on the right -22,
    /// so both drift inwards and back.
    /// </summary>
    private static Node Fish(string sprite, float x, float y, float swim) =>
        Picture(sprite).At(Anchor.Top, x, y - Notch).Swaying()
            .OnShow(fish => fish.SlideBy(swim, 0, 3).Ease(Ease.InOutSine).Yoyo());

    private static Node Bubbles() =>
        Layer().With(new Particles
        {
            Sprite = Art("treasure_bubble"),
            Rate = 8,
            Lifetime = (2.5f, 4),
            Speed = (40, 110),
            Direction = (80, 100),
            Size = (14, 42),
            Spin = 0,
            Drag = 0,
        });
}
