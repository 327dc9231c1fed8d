/*
 * Runs whole editing sessions: loading, walking through the bank, clearing, choosing targets, test
 * play, saving and the level checks. Each test starts in the editor that EditorTest has launched
 * on a bank of two levels. Maps are compared as the JSON of the level the editor would create, so
 * a change in any written field shows. Test play leaves for the level scene and comes back, so
 * those tests wait for the scene before they go on.
 */
using static Vorn.Harness.LevelSketch;

namespace Vorn.Game.Tests.Editor;

public sealed class LevelEditingTests : EditorTest
{
    /// <summary>
    /// Built anew at each use, so a test that needs the earlier state must keep the text in a local
    /// first.
    /// </summary>
    private static string Map => LevelJson.Write(Editor.CreateLevelConfig());

    /// <summary>
    /// The fallback of 1 makes a missing key fail: the editor has to store the 0 itself.
    /// </summary>
    [Fact]
    public void The_editor_starts_in_debug_mode_without_effects_or_ads() =>
        Assert.Equal((true, 0, true), (AppConstant.IsDebug, Prefs.GetInt("effect_on", 1), Record.removeAds));

    [Fact]
    public void A_loaded_level_comes_out_as_it_went_in_with_the_fields_that_are_not_edited()
    {
        Load(1);
        Assert.Equal(LevelJson.Write(ConfigMan.Instance.GetLevelConfig(1, "a")!), Map);
    }

    /// <summary>
    /// The bank ends at 2, so Next reaches 3, an empty map, and a further tap stays there. Loading
    /// 0 leaves level 2 with its crate on screen.
    /// </summary>
    [Fact]
    public void Next_walks_to_one_past_the_end_and_a_bad_number_changes_nothing()
    {
        Load(1);
        Game.Tap(Editor.OnNextClicked);
        Load(0);
        Assert.Equal((2, 1), (Editor.CreateLevelConfig().id, Placed(Crate).Count));

        Load(2);
        Game.Tap(Editor.OnNextClicked);
        Game.Tap(Editor.OnNextClicked);
        Assert.Equal(("3", 3), (Editor.levelInputField.Text, Editor.CreateLevelConfig().id));
        Assert.Empty(Editor.ndGameView.Children.Concat(Editor.ndGroundView.Children));
    }

    [Fact]
    public void Another_floor_replaces_only_the_tiles_and_clearing_asks_first()
    {
        Load(2);
        Game.Tap(Editor.OnCopyMapClicked);
        // The floor copied is that of level 1, with 16 tiles against the 4 of level 2, while the
        // crate of level 2 stays.
        Assert.Equal((16, 1), (Laid(GroundHelper.SingleItem).Count, Placed(Crate).Count));

        var before = Map;
        Answer("No");
        Assert.Equal(before, Map);
        Answer("Yes");
        Assert.Empty(Editor.GetPlaceItemList().Concat(Editor.GetPlaceGroundList()));

        void Answer(string button)
        {
            Game.Tap(Editor.OnClearClicked);
            Game.WaitFor<NoticeComponent>();
            // The keypad's Enter must not start a save while the question is open.
            Game.Stroke(Key.KeypadEnter);
            Game.Step();
            Assert.False(GameMan.Instance.IsSaving);
            Game.Tap(button);
            Game.Wait(0.3f);
        }
    }

    /// <summary>
    /// An empty map is cleared without a question, but a single tile is enough to bring it up.
    /// </summary>
    [Fact]
    public void Clearing_asks_whenever_the_map_holds_anything_a_floor_alone_too()
    {
        Game.Tap(Editor.OnClearClicked);
        Game.Step();
        Assert.False(Game.Shows<NoticeComponent>());

        ChooseGround(GroundHelper.SingleItem);
        Game.ClickFloor(0.5f, 0.5f);
        Game.Tap(Editor.OnClearClicked);
        Game.WaitFor<NoticeComponent>();
        Game.Tap("Yes");
        Assert.Empty(Editor.GetPlaceGroundList());
    }

    [Fact]
    public void The_tally_runs_from_small_to_large_and_takes_six_targets()
    {
        int[] kinds = [Pumpkin, Berry, 102, 105, 106, 111, Windmill];
        foreach (var (index, id) in kinds.Index())
        {
            // Z drops the kind chosen in the round before; without it the next click would place
            // several kinds.
            Game.Stroke(Key.Z);
            Choose(id);
            // The windmill, last in the list, is put four units away from the row of smaller
            // things.
            Game.ClickFloor(index - 3, index == 6 ? 4 : 0);
            Game.Tap(Game.TargetRow(id).selectToggle);
        }

        // The windmill is the seventh target asked for, so its toggle falls back. The pumpkin was
        // chosen first but comes out last, because the order goes by size.
        Assert.False(Game.TargetRow(Windmill).selectToggle.IsOn);
        Assert.Equal([Berry, 102, 105, 106, 111, Pumpkin], Editor.CreateLevelConfig().targets.Select(target => target.id));
        Assert.Equal(6, Game.Showing<Outlinable>().Count(outline => outline.Enabled));
        // The scores add up from row to row, so the last row's sum is the total of all rows, and
        // the hole level beside it follows from that sum.
        var last = Editor.GetHoleTargetList()[^1];
        Assert.Equal(Editor.GetHoleTargetList().Sum(row => row.score), last.scoreSum);
        Assert.Equal($"{LevelChecks.HoleLevelAt(last.scoreSum)}", Game.TargetRow(Windmill).lblHoleLv.Text);

        // Giving up one target makes room for the one that was refused.
        Game.Tap(Game.TargetRow(Berry).selectToggle);
        Game.Tap(Game.TargetRow(Windmill).selectToggle);
        Assert.Equal((false, true), (Editor.IsTargetSelected(Berry), Editor.IsTargetSelected(Windmill)));
    }

    /// <summary>
    /// The map gets a ring of oranges and a changed bomb field before the try, so that placed items
    /// and typed values both have to survive. Winning empties the level of its targets, yet the
    /// save must write the map as it was before play.
    /// </summary>
    [Fact]
    public void A_test_play_is_upright_saves_the_unplayed_level_and_leads_back_to_the_same_map()
    {
        Load(1);
        Choose(Orange);
        Game.Tap("Circle");
        Game.ClickFloor(-3, -3);
        Game.Fill(Editor.bombInputField, "0");
        var map = Map;

        Game.Tap(Editor.OnTryClicked);
        Game.WaitForScene(SceneName.Level);
        Assert.True(Screen.Height > Screen.Width);
        Assert.Equal(LevelOutcome.Won, Game.PlayLevel().Outcome);
        Game.Tap(Game.WaitFor<NoticeComponent>().OkClicked);
        Game.Wait(0.3f);
        Game.Tap("Save");
        Assert.Equal(map, LevelJson.Write(ConfigMan.Instance.GetLevelConfig(1, "a")!));

        Game.Tap("Back");
        Game.WaitForEditor();
        Assert.Equal((map, true), (Map, Screen.Width > Screen.Height));
        // The ring also put a hidden marker item into the map, which the level has to accept as a
        // known id.
        Assert.DoesNotContain("unknown item", Game.LogText);
    }

    /// <summary>
    /// The number field reads 1 although nothing was loaded, so a save by that number would
    /// overwrite level 1. Saved in play, the map becomes level 3 and the second save writes to it
    /// again; otherwise the last save adds it. Either way the bank holds three levels and level 1
    /// is unchanged.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_map_is_tried_under_its_fields_number_and_saves_as_a_new_level(bool savedInPlay)
    {
        var first = LevelJson.Write(ConfigMan.Instance.GetLevelConfig(1, "a")!);
        Choose(Orange);
        Game.ClickFloor(2, 2);
        Game.Tap(Editor.OnTryClicked);
        Game.WaitForScene(SceneName.Level);
        Assert.Contains(Terms.Get("level_id", 1), Game.Texts);
        if (savedInPlay)
            Game.Tap("Save");

        Game.Tap("Back");
        Game.WaitForEditor();
        Assert.Equal(savedInPlay ? "3" : "1", Editor.levelInputField.Text);
        Assert.StartsWith(savedInPlay ? "Level 3 " : "New level, saves as 3 ", Editor.lblStatus.Text);
        Game.Tap(Editor.OnSaveClicked);
        Assert.Equal(3, ConfigMan.Instance.GetLevelConfigs("a").Count);
        Assert.Equal(Placed(Orange), PositionsOf(ConfigMan.Instance.GetLevelConfig(3, "a")!.items, Orange));
        Assert.Equal(first, LevelJson.Write(ConfigMan.Instance.GetLevelConfig(1, "a")!));
    }

    [Fact]
    public void The_checks_report_in_the_log_and_see_a_level_that_was_just_saved()
    {
        // A crate as the target, with nothing smaller to grow on, and 69 seconds break one rule of
        // each check. The save comes before the checks, which must see the new values without a
        // relaunch.
        Load(2);
        Game.Tap(Game.TargetRow(Crate).selectToggle);
        Game.Fill(Editor.limitTimeInputField, "69");
        Game.Tap(Editor.OnSaveClicked);
        Game.Tap(Editor.OnCheckLevelPass);
        Game.Tap(Editor.OnCheckLevelConfigs);
        Game.Step();

        Assert.Contains("level id: 2 不能通关！", Game.LogText);
        Assert.Contains("时间低于70:2,group:a", Game.LogText);
        Assert.DoesNotContain("level id: 1", Game.LogText);
    }

    [Fact]
    public void A_level_that_cannot_be_read_is_a_finding_and_leaves_the_map_as_it_is()
    {
        // The two levels differ in their times so that the replacement below hits the first alone:
        // 80 turns into text that is no number, while 69 stays readable and is still reported.
        var (damaged, hurried) = (new LevelSketch(2, 2).Put(Crate, 0, 0).Level, new LevelSketch(2, 2).Put(Crate, 0, 0).Level);
        (damaged.id, damaged.time, hurried.id, hurried.time) = (1501, 80, 1502, 69);
        var bank = LevelJson.WriteBank([damaged, hurried]).Replace("\"time\":80", "\"time\":\"x\"");
        File.WriteAllText(BankFile("LevelConfigs_More1"), bank);
        // The bank was written while the editor was running, so the game is started again to work
        // from it.
        Game.Relaunch();
        Game.LaunchEditor();
        ChooseGround(GroundHelper.SingleItem);
        Game.ClickFloor(0.5f, 0.5f);
        // Leaves the ground palette, so that the berry can be chosen and laid beside the tile.
        Game.Tap(Editor.mapToggle);
        Choose(Berry);
        Game.ClickFloor(0, 0);

        Game.Tap(Editor.OnCheckLevelConfigs);
        Game.Tap(Editor.OnCheckLevelPass);
        Game.Step();
        var log = Game.LogText;
        Assert.Contains("时间低于70:1502,group:a", log);
        // Splitting gives one piece more than there are matches. Two matches mean that both checks
        // met the damaged level, and both still ran to their end.
        Assert.Equal(2, log.Split("\"Config/LevelConfigs_More1\": the level at byte").Length - 1);
        Assert.Equal(2, log.Split("check done").Length - 1);

        // The first bank holds two levels, so the damaged one is the third.
        Game.Fill(Editor.copyLevelInputField, "3");
        Game.Tap(Editor.OnCopyMapClicked);
        Load(3);
        Assert.Equal((1, 1), (Placed(Berry).Count, Laid(GroundHelper.SingleItem).Count));
    }
}
