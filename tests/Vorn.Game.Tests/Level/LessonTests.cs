namespace Vorn.Game.Tests.Level;

/// <summary>The first levels of the bank, composed by hand to teach, played as someone new to the game would.</summary>
public sealed class LessonTests
{
    private const int Lessons = 20;

    public static TheoryData<int> AllLessons => [.. Enumerable.Range(1, Lessons)];

    [Theory]
    [MemberData(nameof(AllLessons))]
    public void Someone_new_wins_each_lesson_on_the_first_try_with_a_quarter_of_its_clock_left(int id)
    {
        var report = GameDriver.Autoplay(id, seed: 1, asNovice: true);

        Assert.True(report is { Outcome: LevelOutcome.Won, Losses.Count: 0, LeavesTimeToSpare: true }, $"{report}");
    }

    [Fact]
    public void The_first_level_is_a_first_minute_that_leaves_most_of_its_clock()
    {
        var report = GameDriver.Autoplay(1, seed: 1, asNovice: true);

        Assert.Equal(LevelOutcome.Won, report.Outcome);
        Assert.InRange(report.Seconds, 0, 60);
        Assert.InRange(report.TimeShare, 0, 0.5f);
    }
}
