namespace Vorn.Engine.Audio;

/// <summary>A small, warm room: four damped delay lines that feed each other.</summary>
internal static class Reverb
{
    private const float Feedback = 0.68f;
    private const float Brightness = 0.45f;

    /// <summary>Delays in samples; primes, so that the echoes never line up.</summary>
    private static readonly int[] Delays = [1087, 1481, 1949, 2473];

    public static void Apply(Vector2[] mix, float amount, bool loop)
    {
        var lines = Array.ConvertAll(Delays, delay => new float[delay]);
        var damped = Vector4.Zero;

        // A loop's last second is run through first, so that its start already holds the echo of its end.
        var runUp = loop ? Math.Min(Synthesiser.SampleRate, mix.Length) : 0;
        for (var n = 0; n < runUp + mix.Length; n++)
        {
            ref var sample = ref mix[(n - runUp + mix.Length) % mix.Length];
            ref var a = ref lines[0][n % Delays[0]];
            ref var b = ref lines[1][n % Delays[1]];
            ref var c = ref lines[2][n % Delays[2]];
            ref var d = ref lines[3][n % Delays[3]];

            damped = Vector4.Lerp(damped, new Vector4(a, b, c, d), Brightness);
            var scattered = (damped - new Vector4(Vector4.Sum(damped) / 2)) * Feedback;
            (a, b, c, d) = (sample.X + scattered.Y, sample.Y + scattered.Z, sample.X + scattered.W, sample.Y + scattered.X);
            if (n >= runUp)
                sample += new Vector2(damped.X - damped.W, damped.Y - damped.Z) * amount;
        }
    }
}
