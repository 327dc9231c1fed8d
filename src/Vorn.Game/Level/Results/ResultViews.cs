/*
 * Builds the win and fail dialogs in code and binds their parts into the components that run them.
 * Texts left null here are for those components to fill. The win dialog carries two alternative
 * bodies, one with a coin reward and multiplier bar and one with a trophy, each with its own level
 * label. The fail dialog reuses the start dialog's prop row and play buttons, so a retry can take
 * props along.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Level;

/// <summary>The dialogs after a win and after a loss.</summary>
internal static class ResultViews
{
    /// <summary>
    /// ndCoins and ndNoCoins are both built, and the component has to choose between them. The
    /// mascot is added last but moved to the first place among its siblings, which puts it behind
    /// the panel's other children. endCoins and ndCoinsParent give the component the counter's icon
    /// and a layer above everything else.
    /// </summary>
    [Template("Vorn/Prefabs/Result/SuccessView")]
    private static Node Success(VornSuccessComponent win) =>
        Layer(
            Confetti(110).At(0, 200),
            Panel("level_complete", Hue.Gold, null,
                    Column(14,
                            Caption(null, 40).Bind(out win.lblLevel),
                            Inset(ContentWidth, 150,
                                Row(14,
                                    Icon("icon_diamonds", 130).Bind(out win.coinsStartNode),
                                    Heading(null, 72, 340).OnHue(Hue.Blue).Bind(out win.lblReward)),
                                Twinkles(480, 120)),
                            Compose<MultiAnim>(MultiplierBar).Bind(out win.multiAnim))
                        .Bind(out win.ndCoins),
                    Column(14, Caption(null, 40).Bind(out win.lblLevelNoCoins), Showcase(Icon("icon_trophy", 190)))
                        .Bind(out win.ndNoCoins),
                    Column(12,
                        VideoButton(null, win.WatchAdsClaimClicked, 460, 112).Bind(out win.lblWatchAdsDiamondsText)
                            .Bind(out win.ndMultiAds),
                        Row(12,
                            IconButton("icon_home", win.HomeClicked, ButtonHeight, Hue.Purple),
                            PrimaryButton("level_next", win.OnNextClicked, 344))))
                .At(0, -90)
                .Holding(Cheering().At(Anchor.Top, 0, 150).Bind(out var mascot))
                .Do(_ => mascot.SiblingIndex = 0),
            DiamondsView.Corner().Bind(out DiamondsComponent counter).Do(_ => win.endCoins = counter.ndIcon),
            Layer().Bind(out win.ndCoinsParent));

    private static Node Cheering() =>
        Group(
            Glow(420),
            Icon("icon_star", 120).Angle(16).At(-185, -30).PoppingIn(0.25f),
            Icon("icon_star", 120).Angle(-16).At(185, -30).PoppingIn(0.4f),
            Icon("mascot_happy", 250).PoppingIn(0.1f).Bobbing(10, 1.2f));

    /// <summary>
    /// The zones mirror each other around the middle, with multis[0] at the centre and multis[2] at
    /// both ends, so the array needs at least three entries. They must agree with
    /// MultiAnim.GetPercentIndex, which changes zone at 28 and 104 from the middle: the label at 66
    /// sits halfway between those, and a pointer at -66 also gives index 1.
    /// </summary>
    private static Node MultiplierBar(MultiAnim bar)
    {
        var multis = Constant.MultiClaimIndex;
        return Box(ContentWidth, 116,
            Picture("multi_bar").At(0, 22).Holding(
                Zone(multis[2], -164, 32), Zone(multis[1], -66, 28),
                Zone(multis[0], 0, 28),
                Zone(multis[1], 66, 28), Zone(multis[2], 164, 32)),
            Picture("multi_pointer").At(0, -26).Bind(out bar.indicator));

        // The middle label is 56 wide, which is the span from -28 to 28 that counts as index 0.
        static Node Zone(int multi, float x, float size) => Heading(null, size, x == 0 ? 56 : 70).Literal($"x{multi}").At(x, 3);
    }

    /// <summary>
    /// The dialog gets no close action, so the buttons below are the ways out that it offers.
    /// ndNormal and ndFreeGift are bound by the shared play buttons.
    /// </summary>
    [Template("Vorn/Prefabs/Result/FailView")]
    private static Node Fail(VornFailComponent fail) =>
        Dialog("level_failed", Hue.Red, null,
            Caption(null, 40).Bind(out fail.lblLevel),
            Box(ContentWidth, 180, Icon("mascot_sad", 210).Swaying(3, 3)),
            Compose(out fail.startPropView, PropViews.StartRow),
            Gap(0),
            Column(6,
                StartView.PlayButtons(
                    "level_retry",
                    fail.OnRestartClicked,
                    fail.OnFreeGiftClicked,
                    out fail.ndNormal,
                    out fail.ndFreeGift),
                TextButton(Hue.Red, "level_home", fail.HomeClicked, 290, 88, "icon_home")));
}
