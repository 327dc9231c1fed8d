/*
 * Builds the node trees of the contest's board and of its offer, each tied to a component by the
 * path in its `Template` attribute. A template method receives the component and fills its fields
 * and arrays while the nodes are made. Karts and prizes wait for triggers such as
 * `TimeContestPlayer.Run` and answer them with a tween. Lanes, karts, avatars and prizes take
 * their height from `LaneY`, which keeps a row aligned.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

internal static class TimeContestView
{
    private const float LaneHeight = 120;
    private const float TrackTop = 350;
    private const float StartX = -186;
    /// <summary>
    /// Karts start at `StartX`, but the ticks follow the nose, so `Lane` spreads them from -186 +
    /// 50 = -136 towards this value. The finish itself gets no tick, because the wins counted there
    /// stop one below the maximum score.
    /// </summary>
    private const float FinishX = 224;

    [Template(TimeContestComponent.Path)]
    private static Node Track(TimeContestComponent track)
    {
        var lanes = Enumerable.Range(0, TimeContestComponent.Lanes).ToList();
        // The component's arrays are filled by index, so they must already have a slot for each
        // lane and box. The finish column is centred on lane `Count / 2`, rounded down: with five
        // lanes that is lane 2, at height 50.
        return Page(track, "contest_lawn", "time_title", Hue.Teal,
            Stage(
            [
                Picture("contest_stands").At(0, TrackTop + 230),
                .. lanes.Select(lane => Lane(lane).Bind(out track.ndTracks[lane])),
                Column(0, [.. lanes.Select(_ => Picture("contest_finish"))]).At(FinishX, LaneY(lanes.Count / 2))
                    .Bind(out track.ndEnd),
                .. lanes.Select(lane => Kart(out track.ndTrackPlayers[lane]).At(StartX, LaneY(lane) - 18)),
                .. lanes.Select(lane => Owner(out track.ndAvatars[lane]).At(-304, LaneY(lane))),
                .. Enumerable.Range(0, TimeContestMan.Boxes).Select(place => Prize(track, place).At(302, LaneY(place))),
            ]),
            Banner("you_failed").Bind(out track.ndFailed),
            FootButton("event_continue", out track.lblButtonTitle, track.CloseClicked));
    }

    [Template(TimeContestStartComponent.Path)]
    private static Node Offer(TimeContestStartComponent offer) =>
        Dialog("time_title", Hue.Teal, offer.CloseClicked,
            Poster("poster_contest", out offer.lblTime,
                Picture("contest_kart", 96).At(-60, 26).Bobbing(3, 0.3f),
                Picture("contest_kart", 104).At(-180, -78).Bobbing(3, 0.34f),
                Picture("contest_kart_own", 160).At(56, -36).Bobbing(4, 0.26f),
                Icon("timebox_1_1", 130).At(194, 76).Swaying(),
                Twinkles(200, 160).At(170, 60)),
            Paragraph("time_contest_join", 30),
            PrimaryButton("start", offer.OnStartClicked).Beckoning());

    /// <summary>
    /// Gives the centre of a lane, counted from the top: lane 0 lies at 350 - 60 = 290 and lane 1
    /// at 170.
    /// </summary>
    private static float LaneY(int lane) => TrackTop - (lane + 0.5f) * LaneHeight;

    /// <summary>The first lane is the player's. A tick marks where each win takes a kart's nose.</summary>
    private static Node Lane(int lane) =>
        Picture(lane == 0 ? "contest_lane_own" : "contest_lane", 720, LaneHeight).At(0, LaneY(lane)).Holding(
        [
            .. Enumerable.Range(0, Constant.TimeContestMaxScore).Select(wins =>
                Plate(Color.White.WithAlpha(0.45f), 4, 14, 2).At(
                    float.Lerp(StartX + 50, FinishX, (float)wins / Constant.TimeContestMaxScore), -48)),
        ]);

    private static Node Kart(out TimeContestPlayer runner) => Compose(out runner, kart =>
    {
        var dust = new Particles { Sprite = Art("truck_smoke"), Size = (18, 36), Speed = (60, 160), Direction = (150, 185) };
        var body = Group(
            Picture("contest_kart_own").Bind(out kart.ndOwn),
            Picture("contest_kart").Bind(out kart.ndOther),
            Caption(null, 24, 28).Tint(Palette.Ink).At(-1, -14).Bind(out kart.lblCount));
        // The dust hangs beside the body, not in it, so rocking the body doesn't swing the dust.
        return Group(Group().At(-52, -26).With(dust), body.Scale(0.95f))
            .OnTrigger(TimeContestPlayer.Run, _ => Rev(24, Tween.Value(1, 6, 0.09f, angle => body.Angle = angle).Yoyo()))
            .OnTrigger(TimeContestPlayer.Idle, _ => Rev(0, body.TurnTo(0, 0.3f).Ease(Ease.OutBack)));

        // Sets the dust at once and passes the motion through, since the trigger needs a tween to
        // play.
        Tween Rev(float dustRate, Tween motion)
        {
            dust.Rate = dustRate;
            return motion;
        }
    });

    private static Node Owner(out TimeContestAvatarAndFrame owner) => Compose(out owner, lane =>
        Group(
            AvatarViews.Portrait(out lane.spAvatarOwn, out lane.spAvatarFrameOwn, 112).Bind(out lane.ndOwn),
            AvatarViews.Portrait(out lane.spAvatar, out lane.spAvatarFrame, 98).Bind(out lane.ndOther),
            NameTag(out lane.userName, 300, 24, onColour: true).At(206, 41)));

    private static Node Prize(TimeContestComponent track, int place) => Compose(out track.ndBoxs[place], box =>
    {
        var gift = RewardComponent.Mark(
            Icon(RaceRankItemComponent.ChestSprite(ActivityType.TimeContest, place), 108), place, track.OnRewardClicked);
        // Hidden until `Show` runs, so that the sparkles begin with the gift's punch.
        var burst = SparkleBurst().Hidden();
        return Group(Card(Hue.Green, 110, 114, Rays(150, Color.White)).Hidden().Bind(out box.ndBg), gift, burst)
            .OnTrigger(
                TimeContestBox.Show,
                node => node.Sequence().Call(() => burst.Active = true).Append(gift.PunchScale(0.5f, 0.5f)));
    });
}
