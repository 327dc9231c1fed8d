/*
 * Builds the pyramid's board, its start dialog and its prize overlay, and binds their parts to the
 * components that drive them. Markers and portraits are handed over as factories, because how many
 * are needed is known only when the rankings are. The heights of floors, signs and treasure derive
 * from Ground and FloorHeight, so a change to either moves them together. The pyramid picture is
 * tied to Ground alone and has its steps drawn in.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

internal static class PyramidView
{
    private const float Ground = -440;
    private const float FloorHeight = 96;
    /// <summary>
    /// The height of the top floor's base line; the treasure, its rays and the prize pill are
    /// placed relative to it.
    /// </summary>
    private const float Summit = Ground + Constant.PyramidMaxScore * FloorHeight;

    [Template(PyramidComponent.Path)]
    private static Node Board(PyramidComponent board)
    {
        var rivals = 0;
        // The counter belongs to this one board and grows with each rival, so shirts take the
        // party colours in turn and start over after the last.
        board.ndAvatarItem = () => Rival(Palette.Party[rivals++ % Palette.Party.Count]);
        board.ndMyAvatarItem = Climber;
        // One entry per floor, the ground included. The floor nodes become children of a single
        // group, which PyramidComponent relies on when it moves markers between floors, and the
        // list expressions below fill both of the board's arrays while the page is being built.
        var floors = Enumerable.Range(0, board.ndFloors.Length).ToList();
        return Page(board, "pyramid_sky", "battle_title", Hue.Gold,
            Stage(
                Picture("pyramid_sun").At(-250, 380).Pulsing(0.08f, 4),
                Cloud(240, 420, 80),
                Cloud(-330, 190, 60),
                Picture("pyramid_dunes").Dock(Anchor.Bottom, 0, -150),
                Picture("pyramid_palm", 250).At(-310, Ground + 270).Swaying(1.5f, 4),
                Picture("pyramid_palm", 220).Mirrored().At(316, Ground + 250),
                Rays(460).At(0, Summit + 140),
                Picture("pyramid_steps").At(0, Ground + 331)),
            Layer(Heading("event_tap_continue", 30).At(Anchor.Bottom, 0, 158 + Notch).Pulsing())
                .OnClick(board.CloseClicked, squashes: false).Hidden().Bind(out board.ndTapContinue),
            Stage(
                Picture("pyramid_treasure", 160).At(0, Summit + 144).Bobbing(6)
                    .OnClick(board.OnRewardHelpClicked).Bind(out board.ndRewardBox),
                Twinkles(260, 180).At(0, Summit + 140),
                Pill("icon_diamond", out _, 170).Literal($"{PyramidMan.Prize}").At(216, Summit + 140),
                Group([.. floors.Select(floor => Group().At(0, StandingHeight(floor)).Bind(out board.ndFloors[floor]))]),
                Group([.. floors.Select(floor => FloorSigns(floor, out board.lblPlayerCounts[floor]))])),
            Banner("you_failed").Bind(out board.ndFailed),
            FootButton("event_continue", out board.lblButtonTitle, board.CloseClicked))
            .Holding(Group().Bind(out board.ndBubbleView));
    }

    /// <summary>
    /// Both columns are built up front with a time label of their own; SetWaiting then shows one
    /// and hides the other.
    /// </summary>
    [Template(PyramidStartComponent.Path)]
    private static Node Offer(PyramidStartComponent offer) =>
        Dialog("battle_title", Hue.Gold, offer.CloseClicked,
            Column(22,
                Poster(
                    "poster_pyramid",
                    out offer.lblTime,
                    Rays(220).At(0, 84),
                    Picture("pyramid_treasure", 110).At(0, 90),
                    Twinkles(240, 120).At(0, 90)),
                Paragraph("battle_join", 30),
                PrimaryButton("start", offer.OnStartClicked).Beckoning()).Bind(out offer.ndStart),
            Column(22,
                Poster("poster_pyramid", out offer.lblFailTime, Icon("mascot_sad", 170).At(-140, -70).Swaying()),
                Paragraph("battle_wait", 30)).Bind(out offer.ndFailed));

    /// <summary>
    /// ShowFinalCoins looks up a NumberAnimation on the coin label, so it is added here, after the
    /// pill has supplied that label. The claim button starts hidden and is revealed at the end of
    /// the count.
    /// </summary>
    [Template(AverageCoinsGiftAnim.Path)]
    private static Node Prize(AverageCoinsGiftAnim prize)
    {
        // InitRankConfigs scales these to 0.8, so a portrait of 130 takes 104 of the 110 between
        // neighbours. A larger size here needs wider steps there.
        prize.ndAvatarPrefab = () => Portrait(130);
        return Layer(
            Solid(Palette.Ink.WithAlpha(0.97f)).FadingIn().Holding(Glow(1700, Palette.Purple).Alpha(0.7f)),
            Confetti().At(0, 300),
            Rays(620).At(0, 310),
            Ribbon("battle_won", Hue.Gold, 620).At(0, 530),
            Picture("pyramid_treasure", 250).At(0, 330).PoppingIn(),
            Pill("icon_diamond", out prize.lblCoins, 340, 88).At(0, 160),
            Paragraph(null, 30, 640).Outlined().At(0, 62).Bind(out prize.lblTips),
            Group().At(0, -210).Bind(out prize.ndContainer),
            PrimaryButton("claim", prize.OnClaimClicked).At(0, -520).PoppingIn().Hidden().Bind(out prize.ndClaim))
            .Blocking()
            .Do(_ => prize.lblCoins.Node.Literal($"{PyramidMan.Prize}").Add<NumberAnimation>());
    }

    /// <summary>
    /// Markers stand 32 above their floor's base line: floor 3 is at -440 + 288 + 32 = -120.
    /// </summary>
    private static float StandingHeight(int floor) => Ground + floor * FloorHeight + 32;

    /// <summary>The floor's number on the left, and on the right how many stand on it.</summary>
    private static Node FloorSigns(int floor, out Label climbers)
    {
        // Moves the signs inwards by 17 a floor to follow the slope. On floor 2 the edge is 278,
        // with the number at -278 and the count at 270. The ground has no number, just its count.
        var edge = 312 - 17 * floor;
        return Group(
            floor == 0
                ? null
                : Card(Hue.Teal, 50, 54, Heading(null, 28).Literal($"{floor}").OnHue(Hue.Teal).At(0, 4)).At(-edge, 0),
            Pill("pyramid_climbers", out climbers, 92, 40).At(edge - 8, 0))
            .At(0, StandingHeight(floor) - 4);
    }

    /// <summary>A little figure with a portrait for a head: small, because dozens may share a floor.</summary>
    private static Node Rival(Color shirt) => Group(Picture("pyramid_figure").Tint(shirt).At(0, -18), Portrait(50).At(0, 18));

    /// <summary>The player's marker: larger than the others, lit and pointed at.</summary>
    private static Node Climber()
    {
        // The body is a separate node inside the marker: PyramidComponent moves and turns the
        // outer one, while the jump squashes and lifts the inner one, so the two animations do not
        // overwrite each other.
        var body = Group(Glow(240), Card(Hue.Green, 108, 114).At(0, -4), AvatarViews.Ranked(out _, 100, marksOwn: true));
        // A squash of 0.1 seconds, then 0.18 up and 0.18 down make 0.46 in all, which fits in the
        // half second that Climb waits between its first trigger and the move.
        return Group(body).Named("Climber").OnTrigger(PyramidComponent.Jump, marker => marker.Sequence()
            .Append(body.ScaleTo(new Vector3(1.18f, 0.8f, 1), 0.1f))
            .Append(body.ScaleTo(1, 0.15f))
            .Join(body.SlideTo(new Vector2(0, 34), 0.18f))
            .Append(body.SlideTo(Vector2.Zero, 0.18f).Ease(Ease.InQuad)));
    }
}
