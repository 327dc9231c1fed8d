namespace Vorn.Engine;

/// <summary>The game's one random generator. A test seeds it through its host.</summary>
public static class Rand
{
    public static Random Shared { get; internal set; } = new();

    /// <summary>From 0 to 1.</summary>
    public static float Value => Shared.NextSingle();

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max > min ? Shared.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
