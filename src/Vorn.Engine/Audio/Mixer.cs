namespace Vorn.Engine.Audio;

/// <summary>Adds the playing voices into one stereo stream that never clips. A device pulls it on its own thread.</summary>
public sealed class Mixer : IAudioOutput
{
    /// <summary>A voice takes about 10 ms to follow a change of volume, a pause or a stop, so that none of them clicks.</summary>
    private const float GainStep = 100f / Synthesiser.SampleRate;

    /// <summary>Above this level the stream is bent softly towards 1.</summary>
    private const float Knee = 0.75f;

    private readonly List<Channel> channels = [];
    private readonly Lock gate = new();

    /// <summary>Holds every voice where it is, as while the window is minimised.</summary>
    public volatile bool IsSuspended;

    public void Play(Voice voice)
    {
        var channel = new Channel(voice, voice.Clip.Samples);
        lock (gate)
            channels.Add(channel);
    }

    public void Fill(Span<Vector2> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            for (var i = channels.Count - 1; i >= 0; i--)
                if (!channels[i].AddTo(buffer, IsSuspended))
                    channels.RemoveAt(i);
        }

        foreach (ref var sample in buffer)
            sample = new Vector2(Limit(sample.X), Limit(sample.Y));
    }

    private static float Limit(float level)
    {
        var excess = MathF.Abs(level) - Knee;
        return excess <= 0 ? level : MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), level);
    }

    private sealed class Channel(Voice voice, Task<Vector2[]> synthesis)
    {
        private double position;
        private float gain = voice.Volume;

        /// <returns>Whether there is more to come.</returns>
        public bool AddTo(Span<Vector2> buffer, bool suspended)
        {
            if (!synthesis.IsCompletedSuccessfully)
                return !synthesis.IsCompleted && !voice.IsStopped;

            var samples = synthesis.Result;
            var held = suspended || voice.IsPaused || voice.IsStopped;
            var (targetGain, pitch) = (held ? 0 : voice.Volume, MathF.Max(voice.Pitch, 0));
            foreach (ref var sample in buffer)
            {
                if (held && gain == 0)
                    return !voice.IsStopped;
                if (position >= samples.Length && (!voice.Loop || samples.Length == 0))
                    return false;

                position %= samples.Length;
                var index = (int)position;
                gain = Maths.MoveTowards(gain, targetGain, GainStep);
                sample += Vector2.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index)) * gain;
                position += pitch;
            }

            return true;
        }
    }
}
