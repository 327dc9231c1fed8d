/*
 * Checks where things stand on the home screen. The first test measures the real home at two
 * screen heights, while the others build a column and a tab bar from bare nodes and compare exact
 * positions. Positions are read only after a step or a wait, since the components place their
 * nodes as frames run.
 */
namespace Vorn.Game.Tests.Home;

public sealed class LayoutTests : HomeTest
{
    [Theory]
    [InlineData(960)]
    [InlineData(GameDriver.TallHeight)]
    public void All_the_buttons_of_home_fit_on_the_screen_at_once(int height)
    {
        Screen.SetShape(540, height);
        Game.LaunchAtHomeWithEverything();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var buttons = Home.mCanvas.FindAllBelow<Button>().Where(button => button.IsActive).Select(button => button.Node).ToList();

        // A rectangle that equals its own intersection with the screen lies wholly inside it.
        // Buttons nested in one another may overlap, and the same exclusion has to cover the
        // button itself, which is in the list too.
        Assert.All(buttons, button =>
        {
            Assert.Equal(button.WorldRect, button.WorldRect.Intersect(screen));
            Assert.DoesNotContain(buttons, other =>
                !other.IsWithin(button) && !button.IsWithin(other) && other.WorldRect.Overlaps(button.WorldRect));
        });
    }

    [Fact]
    public void The_left_column_closes_its_gaps_and_makes_room_for_the_goods()
    {
        Game.LaunchWithoutScene(level: 20);
        List<Node> items = [new(), new(), new()];
        new Node().Add(new LeftPlacmentContainer { items = items, step = -100 });
        Game.Step();
        // Hiding the middle item moves the third up to one step of 100 below the first. Joining
        // the activity then pushes the whole column down by 119, from -272 to -291 - 100 = -391.
        items[1].Active = false;
        Game.Step();
        Assert.Equal(-272, items[2].AnchoredPosition.Y);

        ActivityMan.Instance.JoinActivity(ActivityType.CollectGoods);
        Game.Step();
        Assert.Equal((-291, -391), (items[0].AnchoredPosition.Y, items[2].AnchoredPosition.Y));
    }

    [Fact]
    public void A_tab_that_is_chosen_widens_and_brings_its_page()
    {
        Game.LaunchWithoutScene();
        var tabs = new LevelBottomTabs { ndPages = Five(), ndButtons = Five(), ndNames = Five(), ndLines = Five() };
        tabs.ndSelectBg = new Node().With(tabs);
        foreach (var (index, button) in tabs.ndButtons.Index())
            button.Add(new ButtonConfig { index = index });
        Game.Step();
        // The middle tab starts out chosen and is 180 wide, the others 135, together 720. The
        // first centre is therefore -360 + 67.5 = -292.5. Once the last tab is chosen, its centre
        // is 360 - 90 = 270.
        Assert.Equal([-292.5f, -157.5f, 0, 157.5f, 292.5f], tabs.ndButtons.Select(button => button.LocalPosition.X));

        tabs.OnButtonClicked(tabs.ndButtons[4]);
        Game.Wait(0.3f);
        Assert.Equal((270, 0, 20),
            (tabs.ndSelectBg.LocalPosition.X, tabs.ndPages[4].LocalPosition.X, tabs.ndButtons[4].LocalPosition.Y));

        static List<Node> Five() => [new(), new(), new(), new(), new()];
    }
}
