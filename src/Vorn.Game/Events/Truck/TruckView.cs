/*
 * Builds the truck's road, its stages and the truck itself, and gives the truck its breakdown and
 * restart animations. `Road` fills the fields of `TruckComponent`, which then lays the pieces,
 * moves the truck and fires the triggers. `StageCell` does the same for `TruckItem`. The wheels
 * need no trigger, as `Rolling` turns them by their place on the road.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

internal static class TruckView
{
    /// <summary>The truck is drawn this far ahead of its place on the road, so that all of it shows at the start.</summary>
    private const float Nose = 140;

    private const float RoadY = -150;
    private const float SignX = 496;

    /// <summary>The truck with its engine running. The node "Body" rides on the wheels.</summary>
    public static Node Truck(Node? cargoSign = null) =>
        Group(
            Smoke(4, (16, 30)).At(-122, -58),
            Picture("truck_body").Named("Body").Holding(cargoSign).Bobbing(2.5f, 0.36f),
            Wheel(-62),
            Wheel(70));

    [Template(TruckComponent.Path)]
    private static Node Road(TruckComponent road)
    {
        // The methods are handed over uncalled, because the board needs a new node for each piece
        // it lays.
        road.ndRoadItem = Tarmac;
        road.ndTruckItem = StageCell;
        return Page(road, "truck_sky", "truck_title", Hue.Red,
            Stage(
                Cloud(-290, 470, 54),
                Cloud(270, 490, 66),
                Picture("truck_hills").At(0, 60).Bind(out road.ndBg),
                Picture("truck_meadow").At(0, -540),
                Icon("snack_duck", 76).At(-196, -424).Bobbing(4).Swaying(),
                ScrollArea(out road.mScrollRect, Group(Car(road)).Bind(out road.ndScrollContent), horizontal: true).Size(720, 760)
                    .At(0, -30),
                Card(580, 116, Icon("icon_fuel", 88).At(-224, 8), Paragraph("truck_desc", 30).Size(440, 84).At(46, 5))
                    .At(0, 384)),
            Banner("end").At(0, -390).Bind(out road.ndEnded),
            FootButton("event_continue", out road.lblButtonTitle, road.OnPlayClicked));
    }

    private static Node Car(TruckComponent road)
    {
        var wins = Row(0, Icon("icon_fuel", 48), Heading(null, 44).OnHue(Hue.Gold).Bind(out road.lblCarCount)).At(-40, -9);
        var smoke = Smoke(14, (40, 84)).At(96, 0).Hidden();
        var truck = Truck(wins.Bind(out road.ndCarCount)).Holding(smoke).At(Nose, 0);
        var wheel = truck.FindNode("truck_wheel")!;
        // Kept before any animation runs, so that `Restart` can put the wheel back after it has
        // rolled away.
        var axle = wheel.AnchoredPosition;
        // The truck shakes until 0.8, then loses the wheel and tilts until 2.0. The fade is
        // inserted at 2.2 and so leaves a short pause with the truck lying still.
        truck.OnTrigger(TruckComponent.Broken, _ => truck.Sequence()
            .Call(() => smoke.Active = true)
            .Append(truck.PunchAngle(5, 0.8f, 10))
            .Append(wheel.SlideBy(-260, 0, 1.2f))
            .Join(wheel.FadeTo(0, 1.2f).Ease(Ease.InQuad))
            .Join(truck.TurnTo(9, 0.4f).Ease(Ease.OutBounce))
            .Insert(2.2f, truck.FadeTo(0, 0.25f)));
        // Undoes whatever `Broken` changed: smoke, wheel, angle and transparency. The truck then
        // grows from a fifth of its size.
        truck.OnTrigger(TruckComponent.Restart, _ =>
        {
            smoke.Active = false;
            wheel.Alpha(1).AnchoredPosition = axle;
            return truck.Angle(0).Alpha(1).Scale(0.2f).ScaleTo(1, 0.45f).Ease(Ease.OutBack);
        });
        // Two nodes share the work: the board moves the outer group along the road, while the
        // triggers tilt, fade and scale the inner truck. The offset by `Nose` sits on the inner
        // one, so road positions stay free of it.
        return Group(truck.Bind(out road.ndCarAnim)).Bind(out road.ndCar);
    }

    private static Node Tarmac() => Group(Picture("truck_road").Dock(Anchor.Left, 0, RoadY));

    /// <summary>
    /// The check mark and the claim button overlap, but `TruckItem` shows one at most, since a
    /// claimed stage can't be claimed again. The sign's width is set there too, to fit the rewards.
    /// </summary>
    private static Node StageCell() => Compose<TruckItem>(stage => Tarmac().Holding(
        Picture("truck_flag", 130).At(60, -4),
        Picture("truck_post", 38, 150).At(SignX, 8),
        Picture("truck_sign").At(SignX, 170).Bind(out stage.ndSign).Holding(
            Group().At(0, -2).Bind(out stage.ndRewards),
            Card(Hue.Red, 170, 80).At(0, 112).Holding(
                Row(4, Icon("icon_fuel", 56), Heading(null, 42).OnHue(Hue.Red).Bind(out stage.lblCount)).At(0, 5)),
            Icon("icon_check", 92).At(0, -104).Bind(out stage.ndDone),
            PrimaryButton("claim", stage.OnClaimClicked, 200, 80).At(0, -112).Pulsing().Bind(out stage.ndCanClaim))));

    private static Node Wheel(float x) => Picture("truck_wheel").At(x, -62).With(new Rolling());

    private static Node Smoke(float rate, Spread size) =>
        Group().With(new Particles
        {
            Sprite = Art("truck_smoke"),
            Rate = rate,
            Size = size,
            Speed = (90, 220),
            Direction = (80, 150),
            Lifetime = (0.8f, 1.3f),
        });

    /// <summary>Turns a wheel by as much as it has moved along the road.</summary>
    private sealed class Rolling : Component
    {
        private const float DegreesPerUnit = 2;

        /// <summary>
        /// Stays null where no scroll view lies above the wheel, and the wheel then doesn't turn.
        /// </summary>
        private Node? road;

        protected override void OnStarted() => road = Node.FindAbove<ScrollView>()?.Content;

        protected override void OnLateFrame()
        {
            // The angle comes from the place on the road, not from adding up steps, so it can't
            // drift, and scrolling the view doesn't turn the wheel. Moving 90 to the right turns
            // it by -180; a full turn takes 180.
            if (road != null)
                Node.Angle = -road.ToLocal(Node.Position).X * DegreesPerUnit;
        }
    }
}
