/*
 * Buttons that let a tester change the player's progress and start a level. OnStarted copies the
 * level, day count and gold notes from the player into fields; a tap on one of these changes the
 * field and the player together, then redraws the labels from the fields. The pyramid and time
 * contest counts have no field and are read from activity storage at each redraw.
 */
namespace Vorn.Game.Editor;

/// <summary>The testers' panel: it moves the player's level, counters and A/B groups, and plays any level.</summary>
public sealed partial class VornDebugComponent : AccountDialog
{
    private const int LevelLeap = 30;
    private const int DiamondsPerTap = 10_000;
    private const int GoldNotesPerTap = 3;

    public Label lblLevel = null!, lblDayCount = null!, lblGoldNote = null!, lblPyramid = null!, lblTimeContest = null!;

    private int level;
    private int dayCount;
    private int goldNote;

    private static PlayerMan Player => PlayerMan.Instance;

    public static void CreateAndPop() => Create<VornDebugComponent>("Prefabs/DebugView").Popup();

    public void OnAddLevel() => MoveLevel(1);

    public void OnAdd30Level() => MoveLevel(LevelLeap);

    public void OnSubLevel() => MoveLevel(-1);

    public void OnSub30Level() => MoveLevel(-LevelLeap);

    public void OnAddDayCount() => MoveDayCount(1);

    public void OnSubDayCount() => MoveDayCount(-1);

    public void OnAddPyramidLevel()
    {
        PyramidMan.Instance.ResetContinuousWinCount();
        PyramidMan.Instance.AddPassLevelCount();
        ShowCounters();
    }

    public void OnAddTimeContestLevel()
    {
        TimeContestMan.Instance.AddPassLevelCount();
        ShowCounters();
    }

    public void AddDiamondsClicked() => Player.AddDiamonds(DiamondsPerTap, GAItemType.IAP, "");

    public void AddGoldNoteClicked()
    {
        // The label shows this field, not the player's own count, so both must grow by the same
        // amount or they drift apart until the panel is opened anew.
        goldNote += GoldNotesPerTap;
        ShowCounters();
        Player.AddGoldNote(GoldNotesPerTap);
    }

    public void OnClearData()
    {
        if (!HttpMan.Instance.IsLogined())
        {
            NoticeComponent.CreateAndPopYes("You are now in offline mode!");
            return;
        }

        // The second question is asked from the first one's callback, so deletion takes two Yes
        // answers.
        Confirm("Are you sure to delete account?", () =>
            Confirm("After the account is deleted, it can't be restored, are you sure?", () =>
                DeleteAccount("Delete account error,\nplease try again later!")));

        static void Confirm(string question, Action confirmed) =>
            NoticeComponent.CreateAndPopYesNo(question, "Yes", "Cancel", confirmed);
    }

    /// <summary>Plays the shown level; past the end of the bank, the one that the player would replay.</summary>
    public void ConfirmClicked() => ClickAndClose(() =>
    {
        // The player's A/B group picks the bank, so one number can mean different levels in
        // different groups.
        var chosen = ConfigMan.Instance.GetLevelConfig(level, Player.GetGroup(ABTestType.Level));
        GameMan.Instance.levelConfig = chosen ?? GameMan.Instance.GetCurrentLevelConfig();
        SceneMan.Instance.LoadScene(SceneName.Level);
    });

    protected override void OnStarted()
    {
        (level, dayCount, goldNote) = (Player.GetLevel(), CountOf(ActivityType.DayRace), Player.player.goldNoteCount);
        ShowCounters();
        ShowGroups();
    }

    private static int CountOf(ActivityType type) => Player.GetActivityStorage(type).count;

    /// <summary>
    /// The level stops at 1: from 12, a step of -30 gives -18 and so 1. Nothing limits it upwards,
    /// which is why ConfirmClicked has a fallback.
    /// </summary>
    private void MoveLevel(int step)
    {
        Player.ForceSetLevel(level = Math.Max(level + step, 1));
        ShowCounters();
    }

    private void MoveDayCount(int step)
    {
        // One clamped value goes to both the field and the storage, so the label and the player
        // agree.
        Player.GetActivityStorage(ActivityType.DayRace).count = dayCount = Math.Max(dayCount + step, 0);
        ShowCounters();
    }

    private void ShowCounters()
    {
        lblLevel.Text = $"Level {level}";
        lblDayCount.Text = $"Day Race Count:{dayCount}";
        lblGoldNote.Text = $"Gold Note:{goldNote}";
        lblPyramid.Text = $"Pyramid:{CountOf(ActivityType.Pyramid)}";
        lblTimeContest.Text = $"Time Contest:{CountOf(ActivityType.TimeContest)}";
    }
}
