/*
 * Drives the debug tools: the panel, the parameter dialog, the frame rate meter, the component
 * that wipes stored values, and two editor views. The panel tests launch the game without a scene,
 * open the panel through Open and tap its controls, then compare the labels with what Player or
 * Prefs holds. The launch, and any stored value the panel is to show, must come before Open. Tests
 * of single components build them directly on a node and launch no scene.
 */
namespace Vorn.Game.Tests.Editor;

public sealed class DebugToolTests : GameTest
{
    /// <summary>
    /// The tap switches vibration off in both cases, so opening the panel comes on top of the
    /// switch's normal work and does not replace it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_vibration_switch_opens_the_panel_only_in_debug_mode(bool debug)
    {
        Game.LaunchWithoutScene();
        AppConstant.IsDebug = debug;
        SettingComponent.CreateAndPop();
        Game.Tap(Game.WaitFor<SettingComponent>().VibrateClicked);
        Assert.Equal((debug, false), (Game.Shows<VornDebugComponent>(), AudioPlayer.Instance.IsVibrateOn()));
    }

    /// <summary>
    /// Setting toggles to show the groups could itself trigger a write, so the stored record is
    /// compared as text before and after opening. No toggle stands for the group "z": the panel
    /// shows A for it, yet the record keeps "z".
    /// </summary>
    [Fact]
    public void Showing_the_groups_stores_nothing_and_a_tap_stores_its_own()
    {
        Game.LaunchWithoutScene();
        Player.SetGroup(ABTestType.Coins, "z");
        Player.SetGroup(ABTestType.LongLevel, "h");
        var record = Prefs.GetString("vorn_player_key");
        var panel = Open();
        Assert.True(panel.coinsToggleA.IsOn && panel.longLevelToggleH.IsOn && !panel.longLevelToggleA.IsOn);
        Assert.Equal(record, Prefs.GetString("vorn_player_key"));

        var scroll = panel.Node.FindBelow<ScrollView>()!;
        // Picks the last toggle of each group; a toggle without a group compares null with itself
        // and drops out.
        foreach (var last in Game.Showing<Toggle>().Where(toggle => toggle.Group?[^1] == toggle))
        {
            // Brings the toggle into view first, because a tap lands on a screen position.
            scroll.CentreOn(last.Node);
            Game.Tap(last);
            // The label two nodes up is the enum's name, and the toggle's own label in lower case
            // is the group, so the expected pair is read off the screen.
            var test = Enum.Parse<ABTestType>(last.Node.Parent!.Parent!.FindBelow<Label>()!.Text);
            Assert.Equal(last.Node.FindBelow<Label>()!.Text.ToLowerInvariant(), Player.GetGroup(test));
        }

        // Fixed values back up the loop, which would also pass if it found no toggle at all.
        Assert.Equal(("i", "c"), (Player.GetGroup(ABTestType.LongLevel), Player.GetGroup(ABTestType.Coins)));
    }

    /// <summary>
    /// Thirty down from 20 would be -10, and one up from there -9; held at one, the second tap
    /// gives 2. The day count likewise stays at 0 on the way down, so one up gives 1.
    /// </summary>
    [Fact]
    public void The_level_stops_at_one_and_the_day_count_at_zero()
    {
        Game.LaunchWithoutScene(level: 20);
        var panel = Open();
        Game.Tap(panel.OnSub30Level);
        Game.Tap(panel.OnAddLevel);
        Game.Tap(panel.OnSubDayCount);
        Game.Tap(panel.OnAddDayCount);

        Assert.Equal(("Level 2", "Day Race Count:1"), (panel.lblLevel.Text, panel.lblDayCount.Text));
        Assert.Equal((2, 1), (Player.GetLevel(), Player.GetActivityStorage(ActivityType.DayRace).count));
    }

    /// <summary>
    /// The second case asks for 1490 + 30 = 1520. The level must carry that number as its id and
    /// still have items to play.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1490)]
    public void The_chosen_level_is_played_even_past_the_end_of_the_bank(int level)
    {
        Game.LaunchWithoutScene(level);
        var panel = Open();
        Game.Tap(panel.OnAdd30Level);
        Game.Tap(panel.ConfirmClicked);
        Game.WaitForScene(SceneName.Level);

        Assert.Equal(level + 30, TripleScene.Instance!.config.id);
        Assert.NotEmpty(TripleScene.Instance.items);
    }

    /// <summary>
    /// Without a login the tap ends in a notice. After the login two questions follow, and the
    /// level falls from 9 to 1.
    /// </summary>
    [Fact]
    public void Deleting_the_account_needs_a_login_and_two_confirmations()
    {
        Game.WithServer().LaunchWithoutScene(level: 9);
        var panel = Open();
        Game.Tap(panel.OnClearData);
        Answer("You are now in offline mode!", "OK");

        Game.LogIn();
        Game.Tap(panel.OnClearData);
        Answer("Are you sure to delete account?", "Yes");
        Answer("After the account is deleted, it can't be restored, are you sure?", "Yes");
        Game.WaitForScene(SceneName.Home);
        Assert.Equal(1, Player.GetLevel());

        void Answer(string question, string button)
        {
            // Comparing the question before the tap makes dialogs in another order fail here.
            Assert.Equal(question, Game.WaitFor<NoticeComponent>().lbInfo.Text);
            Game.Tap(button);
        }
    }

    [Fact]
    public void The_parameter_dialog_hands_back_a_copy_and_only_on_OK()
    {
        Game.LaunchWithoutScene();
        var (given, results) = (new ElementParam { sensitivity = 1, friction = 0.125f }, new List<ElementParam>());
        // This first dialog is closed without OK; had it reported anything, Assert.Single below
        // would find two results.
        ParamEditorComponent.CreateAndPop(given, results.Add);
        Game.Tap(Game.WaitFor<ParamEditorComponent>().CloseClicked);
        ParamEditorComponent.CreateAndPop(given, results.Add);
        var dialog = Game.WaitFor<ParamEditorComponent>();
        Game.Tap(dialog.sliderSensitivity);
        // The tap moves the sensitivity from 1 to 5. A friction of 0.125 lies halfway between two
        // hundredths and is shown as 0.12.
        Assert.Equal(("5", "0.12"), (dialog.lblSensitivity.Text, dialog.lblFriction.Text));
        Game.Tap(dialog.OkClicked);

        Assert.Equal(5, Assert.Single(results).sensitivity, 0.01f);
        Assert.Equal(1, given.sensitivity);
    }

    [Theory]
    [InlineData(64, "FPS:64.00", 0, 1)]
    [InlineData(45, "FPS:45.00", 1, 1)]
    [InlineData(32, "FPS:32.00", 1, 0)]
    public void The_frame_rate_is_shown_in_its_colour(int rate, string text, float red, float green)
    {
        // A fixed frame time makes the rate exact: frames of 1/64 second read as 64.00. Red and
        // green together make the yellow of the middle case.
        Game.FrameTime = 1f / rate;
        Kit.Compose(out FPS meter, FPS.Build);
        Game.Wait(1.2f);
        Assert.Equal((text, new Color(red, green, 0)), (meter.lblFps.Text, meter.lblFps.Color));
    }

    private VornDebugComponent Open()
    {
        VornDebugComponent.CreateAndPop();
        return Game.WaitFor<VornDebugComponent>();
    }

    [Fact]
    public void The_wiping_component_leaves_no_stored_key()
    {
        Prefs.SetString("token", "secret");
        new Node().Add<ClearPlayerPreb>();
        Game.Step();
        // Killing the game makes the check read what reached storage, not what was still held in
        // memory.
        Game.Relaunch(kill: true);
        Assert.False(Prefs.HasKey("token"));
    }

    /// <summary>
    /// The ray falls 0.4 beside the centre, where it misses an empty place and hits a filled one.
    /// The second null shows that emptying the place undoes the larger target.
    /// </summary>
    [Fact]
    public void A_model_place_is_easier_to_hit_while_it_is_filled()
    {
        var place = new Node().Add<EditorModel>();
        Assert.Equal([0, 1, 0], new[] { null, new Node(), null }.Select(HitsBesideTheCentre));

        int HitsBesideTheCentre(Node? model)
        {
            place.SetCreateModel(model);
            Game.Step(3);
            return PhysicsWorld.Current.RaycastAll(new Ray(new Vector3(0.4f, 5, 0), -Vector3.UnitY)).Count;
        }
    }

    /// <summary>
    /// The width of 3 becomes the x scale, negative because of the flip, and the overlap gives the
    /// alpha of 0.6.
    /// </summary>
    [Fact]
    public void An_element_is_pictured_over_its_cells_flipped_and_faded()
    {
        var view = new Node().Add(new EditorElementView { image = new Node().Add<Image>() });
        view.Init(new BrickConfig(), new ElementDetailConfig { image = "skin_1", width = 3, flip = true, overlap = true });
        Assert.Equal(
            ("skin_1", new Vector3(-3, 1, 1), 0.6f), (view.image.Sprite?.Name, view.image.Node.LocalScale, view.image.Color.A));
    }
}
