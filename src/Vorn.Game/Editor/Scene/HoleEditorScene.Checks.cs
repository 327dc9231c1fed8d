namespace Vorn.Game.Editor;

// The buttons of the batch checks, whose findings go to the error log.
public sealed partial class HoleEditorScene
{
    public void OnCheckLevelPass() => Report(LevelChecks.Unwinnable(LevelsOf(LevelGroup)));

    public void OnCheckGroundAndDecorate() => Report(LevelChecks.StrayDecoration(LevelsOf(LevelGroup)));

    public void OnFixLevel() => Report(LevelChecks.Duplicates(LevelsOf(LevelGroup)));

    public void OnCheckLevelConfigs() => Report(LevelChecks.Groups.Select(Check).ToList().SelectMany(findings => findings));

    /// <summary>True when the level can't be won.</summary>
    public bool CheckLevel(LevelConfig level) => LevelChecks.IsUnwinnable(level);

    private static IEnumerable<string> Check(string group) => LevelChecks.BrokenLimits(LevelsOf(group), group);

    private static IEnumerable<LevelConfig> LevelsOf(string group) => ConfigMan.Instance.GetLevelConfigs(group).Snapshot();

    // Reading a bank takes seconds, so the findings are gathered off the main thread.
    private static void Report(IEnumerable<string> findings) => GameHost.Current.Await(Task.Run(findings.ToList), check =>
    {
        check.Result.ForEach(Log.Error);
        Log.Info($"check done, findings: {check.Result.Count}");
    });
}
