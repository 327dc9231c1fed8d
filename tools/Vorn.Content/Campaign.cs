namespace Vorn.Content;

/// <summary>How hard a level is meant to be, as the number that its record carries.</summary>
internal enum Difficulty
{
    Easy = 1,
    Hard = 4,
    VeryHard = 5,
}

/// <summary>The course of the game: which level comes when, how hard it is and how long its clock runs.</summary>
internal static class Campaign
{
    public const int LevelCount = 1500;

    /// <summary>Difficulty rises and falls over this many levels.</summary>
    public const int WaveLength = 10;

    private const int ShortestTime = 70, ShortestLessonTime = 100, TimeRounding = 5;

    /// <summary>A lesson's clock is four times what a good player needs; it tightens to the usual by this level.</summary>
    private const int PractisedLevel = 60;

    private const float LessonShare = 0.25f;

    /// <summary>Before the last lesson the game reads this number as hard, and ours as very hard.</summary>
    private const int EarlyHard = 3;

    public static LevelConfig Make(int id)
    {
        var difficulty = DifficultyOf(id);
        var draft = id <= Lessons.Count ? Lessons.Draft(id) : Recipe.Draft(id);
        var level = draft.ToLevel();
        level.id = id;
        level.hard = id < Lessons.Count && difficulty != Difficulty.Easy ? EarlyHard : (int)difficulty;

        var practice = Maths.InverseLerp(Lessons.Count, PractisedLevel, id);
        var seconds = Playthrough.Seconds(draft) / float.Lerp(LessonShare, ShareOfClock(difficulty), practice);
        var shortest = id <= Lessons.Count ? ShortestLessonTime : ShortestTime;
        level.time = Math.Max(shortest, (int)MathF.Ceiling(seconds / TimeRounding) * TimeRounding);
        return level;
    }

    /// <summary>Bombs come twice in a wave, and in every few waves a third time.</summary>
    public static bool HasBombs(int id) => id % WaveLength is 0 or 3 || id % 14 == 7;

    /// <summary>Every other hard level is a feast that ends with the largest piece of its theme.</summary>
    public static bool HasGiant(int id) => id > 2 * Lessons.Count && id % (2 * WaveLength) == WaveLength / 2 && !HasBombs(id);

    /// <summary>From 0 to 1: how high a level stands on its wave. It drops after each hard level.</summary>
    public static float SwellOf(int id) => DifficultyOf(id) switch
    {
        Difficulty.Easy => id % (WaveLength / 2) / 8f,
        Difficulty.Hard => 0.8f,
        _ => 1,
    };

    private static Difficulty DifficultyOf(int id) => (id % WaveLength) switch
    {
        0 => Difficulty.VeryHard,
        WaveLength / 2 when id > WaveLength => Difficulty.Hard,
        _ => Difficulty.Easy,
    };

    /// <summary>How much of the time limit a good player should need.</summary>
    private static float ShareOfClock(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => 0.4f,
        Difficulty.Hard => 0.5f,
        _ => 0.57f,
    };
}
