/*
 * Each throw advances the generator it is given, so adding or reordering throws changes what later
 * ones yield.
 */
namespace Vorn.Content;

/// <summary>The throws that recipes make with their seeded generator.</summary>
internal static class Dice
{
    public static bool Chance(this Random random, double probability) => random.NextDouble() < probability;

    /// <summary>
    /// Next leaves out its upper bound, hence the 1: Between(1, 3) gives 1, 2 or 3.
    /// </summary>
    public static int Between(this Random random, int min, int max) => random.Next(min, max + 1);

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>
    /// Shuffles a copy; the source keeps its order.
    /// </summary>
    public static T[] Shuffled<T>(this Random random, IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return shuffled;
    }
}
