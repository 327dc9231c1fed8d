namespace Vorn.Game.Events;

/// <summary>Spreads random amounts over time, in chunks that look like the yield of single levels.</summary>
public static class TimeAccumulator
{
    public const long MIN_SEGMENT_MS = 180_000;

    private const float SmallestChunk = 40;
    private const float LargestChunk = 60;

    /// <summary>The chunks that fall due between the state's time and now, an amount being drawn for each interval.</summary>
    public static List<TimeValuePair> CalculateAccumulatedValues(
        long currentTimeMs, float randomStart, float randomEnd, long intervalMs,
        IntervalState previousState, out IntervalState newState)
    {
        var (pending, time, expiry) = previousState;
        var released = new List<TimeValuePair>();
        if (pending > 0 && expiry > time)
            Release(SplitValue(pending, expiry - time));
        if (time < currentTimeMs)
            BeginIntervals();
        newState = new IntervalState(pending, time, expiry);
        return released;

        void BeginIntervals()
        {
            for (; currentTimeMs - time >= intervalMs; time += intervalMs)
                released.AddRange(SplitValue(Draw(), intervalMs));

            pending = 0;
            if (currentTimeMs - time < MIN_SEGMENT_MS)
                return;

            pending = Draw();
            expiry = time + intervalMs;
            if (pending <= 0)
                time += intervalMs;
            else if (Release(SplitValue(pending, intervalMs)))
                return;
            (pending, expiry) = (0, 0);
        }

        float Draw() => Math.Max(Rand.Range(randomStart, randomEnd), 0);

        bool Release(List<TimeValuePair> chunks)
        {
            var before = released.Count;
            foreach (var chunk in chunks.TakeWhile(chunk => time + chunk.durationMs <= currentTimeMs))
            {
                released.Add(chunk);
                time += chunk.durationMs;
                pending -= chunk.value;
            }

            return released.Count > before;
        }
    }

    /// <summary>
    /// Cuts an amount into chunks of about 40 to 60, at least three minutes apart. Too many chunks for the span take longer
    /// than the span.
    /// </summary>
    public static List<TimeValuePair> SplitValue(float totalValue, long totalDurationMs)
    {
        if (totalValue == 0)
            return [];
        var count = Math.Min((int)MathF.Ceiling(totalValue / LargestChunk), (int)(totalValue / SmallestChunk));

        var slack = totalDurationMs - count * MIN_SEGMENT_MS;
        List<long> points = [0, slack];
        for (var i = 1; i < count; i++)
            points.Add((long)(Rand.Value * (double)slack));
        points.Sort();

        var chunks = new List<TimeValuePair>();
        var rest = totalValue;
        for (var i = 1; i < points.Count; i++)
        {
            var following = points.Count - 1 - i;
            var value = following == 0
                ? rest
                : Rand.Range(SmallestChunk, Math.Min(rest - following * SmallestChunk, LargestChunk));
            chunks.Add(new TimeValuePair(points[i] - points[i - 1] + MIN_SEGMENT_MS, value));
            rest -= value;
        }

        return chunks;
    }

    /// <summary>A chunk of an amount, released so long after the chunk before it.</summary>
    public readonly record struct TimeValuePair(long durationMs, float value);

    /// <summary>What is left of the drawn amount, up to when chunks were released, and when the amount's interval ends.</summary>
    public readonly record struct IntervalState(float currentRandom, long lastEndTimeMs, long lastExpireTimeMs);
}
