namespace Vorn.Game.Editor;

// The buttons of the batch checks, whose findings go to the error log.
public sealed partial class HoleEditorScene
{
    public void OnCheckLevelPass() => new Batch().Report(batch => LevelChecks.Unwinnable(batch.LevelsOf(LevelGroup)));

    public void OnCheckGroundAndDecorate() =>
        new Batch().Report(batch => LevelChecks.StrayDecoration(batch.LevelsOf(LevelGroup)));

    public void OnFixLevel() => new Batch().Report(batch => LevelChecks.Duplicates(batch.LevelsOf(LevelGroup)));

    public void OnCheckLevelConfigs() =>
        new Batch().Report(batch => LevelChecks.Groups.Select(batch.Check).ToList().SelectMany(lines => lines));

    /// <summary>True when the level can't be won.</summary>
    public bool CheckLevel(LevelConfig level) => LevelChecks.IsUnwinnable(level);

    /// <summary>One run of a check. A level that can't be read is a finding of its own, and the run goes on past it.</summary>
    private sealed class Batch
    {
        private readonly List<string> unreadable = [];

        public IEnumerable<LevelConfig> LevelsOf(string group) =>
            ConfigMan.Instance.GetLevelConfigs(group).Snapshot(fault => unreadable.Add(fault.Message));

        /// <summary>The field check of one group.</summary>
        public IEnumerable<string> Check(string group) => LevelChecks.BrokenLimits(LevelsOf(group), group);

        // Reading a bank takes seconds, so the findings are gathered off the main thread.
        public void Report(Func<Batch, IEnumerable<string>> check)
        {
            var findings = check(this);
            GameHost.Current.Await(Task.Run(() => findings.Concat(unreadable.Distinct()).ToList()), run =>
            {
                run.Result.ForEach(Log.Error);
                Log.Info($"check done, findings: {run.Result.Count}");
            });
        }
    }
}
