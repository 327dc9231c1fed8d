/*
 * Runs single widgets and small animations on a bare canvas, without a scene, in game time that
 * advances only by the waits and steps a test asks for. The constructor launches the driver with
 * frames of 0.02 s, creates the canvas and then fixes the start time. Tests pass callbacks made by
 * Note, which add a name and the elapsed time to one shared list. Comparing that whole list checks
 * which callbacks ran, in what order, when and how often, so a callback that must stay silent is
 * simply missing from the expected list.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Tests.Framework;

public sealed class WidgetTests : GameTest
{
    private readonly Node screen;
    private readonly List<(string, float)> calls = [];
    private readonly float start;

    public WidgetTests() : base(new GameDriver { FrameTime = 0.02f }.LaunchWithoutScene()) =>
        (screen, start) = (Canvas.Create("Screen"), Time.Now);

    [Fact]
    public void A_label_counts_evenly_and_ends_on_its_target()
    {
        // The second animation starts before the first has ended, so "replaced" must never be
        // noted. Counting is linear over 0.8 s: after 0.4 s the value is 35 + 315 / 2 = 192.5,
        // shown as 192.
        var counter = Heading().Bind(out Label label).Add<NumberAnimation>();
        counter.Init("+", "!");
        counter.PlayNumAnim(0, 1, Note("replaced"));
        counter.PlayNumAnim(35, 350, Note("end"));

        Game.Wait(0.4f);
        Assert.Equal("+192!", label.Text);
        Game.Wait(1);
        Assert.Equal("+350!", label.Text);
        Assert.Equal([("end", 0.8f)], calls);
    }

    [Fact]
    public void A_pile_of_coins_is_credited_as_its_first_coin_arrives_and_leaves_the_counter_as_it_was()
    {
        // The scale of 0.9 rather than 1 tells a counter that gets its own scale back from one
        // that is merely reset to 1.
        screen.Holding(Icon("icon_diamond", 60).At(-200, 500).Scale(0.9f).Bind(out Node counter));
        Utils.Instance.ShowCollectCoinsAnim(screen, screen.Position, counter, showParticle: true, Note("moved"), Note("end"));

        Game.Wait(3);

        Assert.Equal([("moved", 0.8f), ("end", 2)], calls);
        Assert.Equal(0.9f, counter.Scale, 0.001f);
        Assert.All(Game.WaitFor<CoinReward>().pileOfCoins.Children,
            coin => Assert.True(Vector3.Distance(coin.Position, counter.Position) < 0.1f));
    }

    [Fact]
    public void Pooled_coins_fly_one_by_one_and_end_even_when_the_pool_is_too_small()
    {
        var coins = screen.Add<CoinsManager>();
        coins.Init(10, screen, "Vorn/Prefabs/VideoLoading");
        coins.SetBezierMove(true, new Vector3(100, 0, 0));

        // Twelve coins are asked of a pool of ten. The last callback comes 0.9 s after the first,
        // which is nine gaps of 0.1 s, so ten coins fly and the end is still reported.
        coins.AddCoins(Vector3.Zero, new Vector3(0, 300, 0), 12, Note("first"), Note("last"), 0.1f);
        Game.Wait(2);

        Assert.Equal([("first", 0.4f), ("last", 1.3f)], calls);
        Assert.Equal(10, screen.Children.Count(coin => !coin.Active));
    }

    [Fact]
    public void A_pager_snaps_to_the_page_that_a_drag_was_heading_for()
    {
        var pages = Row(0, [.. Enumerable.Range(0, 5).Select(_ => Box(600, 400))]);
        screen.Holding(ScrollArea(out var scroll, pages, horizontal: true).Size(600, 400).With(out PageView pager));
        List<int> turnedTo = [];
        pager.OnPageChanged = turnedTo.Add;
        pager.OnStart();

        // Page 7 does not exist among the five and must report no turn. The drag covers 240 of 600
        // units, less than half a page, yet still leads from page 1 to 2. Position 0.5 is page 2
        // of the last index 4.
        pager.pageTo(7);
        pager.pageTo(1);
        Game.Drag(Screen.Centre, Screen.Centre - new Vector2(240, 0));
        Game.Wait(0.3f);

        Assert.Equal([1, 2], turnedTo);
        Assert.Equal(0.5f, scroll.NormalizedPosition, 0.001f);
    }

    [Fact]
    public void A_flip_book_without_a_loop_stops_on_its_last_frame()
    {
        var book = Icon(null, 10).Bind(out Image image)
            .Add(new FrameAnimator { Frames = [Art("glow"), Art("rays"), Art("disc")], Loop = false });
        book.FinishEvent += Note("finished");

        Game.Wait(1);

        Assert.Equal(("disc", 1), (image.Sprite?.Name, calls.Count));
    }

    [Theory]
    [InlineData(0.02f, 1.8f)]
    [InlineData(0.1f, 1.9f)]
    public void A_wheel_stops_exactly_on_its_angle(float frameTime, float stopsAfter)
    {
        var wheel = screen.Add<Wheel>();
        var disc = new Node();
        wheel.InitWith(disc);
        Game.FrameTime = frameTime;

        // 765 degrees are two full turns and 45 more, hence the final angle of 45. The second call
        // comes while the wheel turns, so neither its angle nor its callback may take effect,
        // whatever the frame time.
        wheel.Rotate(2, 720 + 45, Note("stopped"));
        wheel.Rotate(2, 90, Note("ignored"));
        Game.Wait(3);

        Assert.Equal([("stopped", stopsAfter)], calls);
        Assert.Equal(45, disc.Angle, 0.01f);
    }

    [Theory]
    [InlineData(1.2f, 10, 3)]
    [InlineData(1.2f, 2, 2)]
    [InlineData(0, 10, 0)]
    public void A_dotted_line_leaves_its_ends_free_and_reuses_its_dots(float length, int maxCount, int dots)
    {
        var line = screen.Add(new DottedLine { Dot = "Vorn/Prefabs/VideoLoading" });
        // The line is drawn twice, and the canvas must then hold only as many children as one
        // drawing needs. Without reuse the count would double.
        for (var i = 0; i < 2; i++)
        {
            line.Clear();
            line.DrawDottedLine(Vector3.Zero, new Vector3(length, 0, 0), maxCount);
            line.Render();
        }

        Assert.Equal((dots, dots), (line.positions.Count, screen.Children.Count));
    }

    [Fact]
    public void Followers_keep_their_distance_and_their_turn()
    {
        var leader = new Node { LocalPosition = new(1, 2, 3) };
        var (trailer, twin) = (new Node(), new Node());
        // Follow is called while the two nodes are apart by (1, 2, 3). Only the leader's later
        // step of one unit along X may reach the trailer.
        trailer.Add(new PosFlow { target = leader }).Follow();
        var ball = leader.Add<RotateBall>();
        ball.Rotate(twin);

        leader.LocalPosition += Vector3.UnitX;
        Game.Wait(1);
        ball.Stop();
        Game.Wait(1);

        Assert.Equal(Vector3.UnitX, trailer.LocalPosition);
        // The twin turns 50 degrees in the first second and none after Stop. One frame of 0.02 s
        // is worth 1 degree, so the tolerance of 1.1 allows for one frame more or less.
        Assert.Equal(50, twin.Angle, 1.1f);
    }

    [Fact]
    public void The_bounds_of_a_turned_rectangle_stand_upright_in_its_parent()
    {
        screen.Holding(Group(Box(40, 20).At(100, 0).Angle(90).Bind(out Node box)).Scale(2));
        Game.Step();

        // Turned by 90 degrees, the 40 by 20 box measures 20 by 40. The group's scale of 2 must
        // not show, as the bounds are in the group's own space.
        var bounds = Utils.Instance.GetRectTransformBounds(box);

        Assert.Equal((20, 40, 100), (MathF.Round(bounds.Width), MathF.Round(bounds.Height), MathF.Round(bounds.Centre.X)));
    }

    [Fact]
    public void Claimed_diamonds_fly_to_a_counter_anywhere_on_the_screen()
    {
        screen.Holding(Group().At(50, 50).Bind(out Node pool), Group(Box(10, 10).At(30, 0).Bind(out Node counter)).At(0, 400));
        var collect = pool.Add(new DiamondsCollect { diamondPrefab = "Vorn/Prefabs/VideoLoading" });
        Game.Step();

        // With no diamonds to fly, the callback comes at once. The counter sits in another group
        // than the pool, so the check below compares world positions.
        collect.PlayClaimAnim(Vector3.Zero, counter, 0, Note("none"));
        collect.PlayClaimAnim(Vector3.Zero, counter, 1, Note("one"));
        Game.Wait(1);

        Assert.Equal([("none", 0), ("one", 0.4f)], calls);
        Assert.Equal(0, Vector3.Distance(pool.Children[0].Position, counter.Position), 0.1f);
    }

    [Fact]
    public void A_time_label_shows_its_duration_and_a_native_ad_slot_counts_dialogs_while_it_lives()
    {
        Heading().Bind(out Label label).Add(new TimeLabel { timeInMin = 90 });
        var slot = screen.Add<NativeAdsComponent>();
        Game.Step();

        NoticeComponent.CreateAndPopYes("first");
        NoticeComponent.CreateAndPopYes("second");
        screen.Destroy();
        NoticeComponent.CreateAndPopYes("third");

        Assert.Equal(("1.5h", 2), (label.Text, slot.popedCount));
    }

    /// <summary>
    /// Rounding to a tenth of a second hides differences of a frame or so, which lets tests compare
    /// times exactly.
    /// </summary>
    private Action Note(string name) => () => calls.Add((name, MathF.Round(Time.Now - start, 1)));
}
