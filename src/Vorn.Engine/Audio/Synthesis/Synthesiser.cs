/*
 * Renders a score offline into one array whose length the score's duration fixes beforehand. Each
 * track's notes become mono tones, built from partials and noise over a shared frequency curve,
 * which are panned and added into the mix. Reverberation, the closing fade and the scaling to the
 * peak then work on the whole mix, in that order. Everything is held in local arrays and the noise
 * is seeded, so separate renders do not affect each other.
 */
namespace Vorn.Engine.Audio;

/// <summary>Turns a score into stereo samples (x left, y right). The same score always gives the same sound.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;

    private const float SoftLevel = 0.5f;
    private const float HighestFrequency = 16000;
    private const float FadeOutSeconds = 0.03f;

    public static Vector2[] Render(Score score, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var mix = new Vector2[(int)(score.Duration(instruments) * SampleRate)];
        // The later steps take positions modulo the length, which must therefore not be zero.
        if (mix.Length == 0)
            return mix;

        foreach (var track in score.tracks)
            AddTrack(mix, score, track, instruments[track.instrument]);
        if (score.room > 0)
            Reverb.Apply(mix, score.room, score.loop);
        // The fade follows the reverberation so that its tail ends in silence too. A loop is left
        // alone, because its end runs straight into its start.
        if (!score.loop)
            FadeOut(mix);

        var peak = Peak(mix);
        // A silent mix is skipped to avoid dividing by zero. Otherwise a loudest sample of 2 with
        // a wanted peak of 0.5 scales everything by 0.25.
        if (peak > 0)
            foreach (ref var sample in mix.AsSpan())
                sample *= score.peak / peak;
        return mix;
    }

    /// <summary>The level of the loudest sample.</summary>
    public static float Peak(ReadOnlySpan<Vector2> samples)
    {
        var peak = Vector2.Zero;
        foreach (var sample in samples)
            peak = Vector2.Max(peak, Vector2.Abs(sample));
        return MathF.Max(peak.X, peak.Y);
    }

    private static void AddTrack(Vector2[] mix, Score score, Track track, Instrument instrument)
    {
        // The squares of the two gains add up to 1, so power stays even across the field: pan -1
        // gives left 1 and right 0, pan 0 gives about 0.707 each.
        var (right, left) = MathF.SinCos((track.pan + 1) * MathF.PI / 4);
        var steps = score.loop ? score.Steps : track.Phrase.Steps;

        // Music plays the same few notes over and over, so each is synthesised once.
        var tones = new Dictionary<(int, int, int), float[]>();
        // In a loop of 16 steps, a track of 8 is laid down at steps 0 and 8. A phrase without
        // steps is kept out, as it would never advance the counter.
        for (var firstStep = 0; firstStep < steps && track.Phrase.Steps > 0; firstStep += track.Phrase.Steps)
        {
            foreach (var note in track.Phrase.Notes)
            {
                // Softness is left out of the key because it changes only the gain, not the tone.
                var key = (note.Pitch, note.EndPitch, note.Steps);
                if (!tones.TryGetValue(key, out var tone))
                    tones[key] = tone = Tone(instrument, note, note.Steps * score.step);

                var gain = new Vector2(left, right) * track.volume * (note.Soft ? SoftLevel : 1);
                var start = (int)(score.TimeOf(firstStep + note.Step) * SampleRate);
                // A swung note starts late and can outlast the mix, so it is cut there; only in a
                // loop may the modulo below carry the rest round to the start.
                var count = score.loop ? tone.Length : Math.Min(tone.Length, mix.Length - start);
                for (var i = 0; i < count; i++)
                    mix[(start + i) % mix.Length] += gain * tone[i];
            }
        }
    }

    private static float[] Tone(Instrument instrument, Note note, float held)
    {
        var tone = new float[(int)((held + instrument.release) * SampleRate)];
        var frequencies = Frequencies(instrument, note, held, tone.Length);
        foreach (var partial in instrument.partials)
            AddPartial(tone, frequencies, ratio: partial[0], level: partial[1], decay: partial[2]);
        if (instrument.noise is [var level, var decay, var sharpness])
            AddNoise(tone, frequencies, level, decay, sharpness);

        for (var i = 0; i < tone.Length; i++)
        {
            var time = (float)i / SampleRate;
            var rise = MathF.Min(time / instrument.attack, 1);
            // Stays at 1 while the note is held, then drops to 0 over the release. Squaring it
            // softens the end: halfway through, 0.5 becomes 0.25.
            var fall = Math.Clamp(1 - ((time - held) / instrument.release), 0, 1);
            tone[i] *= rise * fall * fall;
        }

        return tone;
    }

    private static float[] Frequencies(Instrument instrument, Note note, float held, int count)
    {
        var frequencies = new float[count];
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / SampleRate;
            // In semitones. The slide arrives as the note is let go and stays there through the
            // release, while about 37% of the bend is left after its time.
            var pitch = float.Lerp(note.Pitch, note.EndPitch, MathF.Min(time / held, 1))
                + (instrument.bend[0] * MathF.Exp(-time / instrument.bend[1]))
                + (instrument.vibrato[0] * MathF.Sin(MathF.Tau * instrument.vibrato[1] * time));
            // MIDI note 69 is 440 Hz and 12 semitones double it, so 81 gives 880 Hz.
            frequencies[i] = 440 * float.Exp2((pitch - 69) / 12);
        }

        return frequencies;
    }

    private static void AddPartial(float[] tone, float[] frequencies, float ratio, float level, float decay)
    {
        const float Inaudible = 1e-5f;
        var fade = FadePerSample(decay);
        var phase = 0f;
        // The partial ends for good once it is too faint or too high, even if a slide would bring
        // it down again.
        for (var i = 0; i < tone.Length && level > Inaudible && frequencies[i] * ratio < HighestFrequency; i++)
        {
            tone[i] += level * MathF.Sin(phase * MathF.Tau);
            // Phase is summed in turns, sample by sample, so a changing frequency causes no jump:
            // 441 Hz adds 0.01 each time.
            phase = (phase + (frequencies[i] * ratio / SampleRate)) % 1;
            level *= fade;
        }
    }

    /// <summary>White noise through a state-variable band-pass filter that follows the note.</summary>
    private static void AddNoise(float[] tone, float[] frequencies, float level, float decay, float sharpness)
    {
        // A fixed seed makes the noise repeatable; tones of equal length share the same sequence.
        var random = new Random(tone.Length);
        var fade = FadePerSample(decay);
        float bandState = 0, lowState = 0;
        for (var i = 0; i < tone.Length; i++)
        {
            // The cap keeps the tangent's argument well below a quarter turn, where it would blow
            // up.
            var g = MathF.Tan(MathF.PI * MathF.Min(frequencies[i], HighestFrequency) / SampleRate);
            var input = (random.NextSingle() * 2) - 1;
            var band = (bandState + (g * (input - lowState))) / (1 + (g * (g + (1 / sharpness))));
            bandState = (2 * band) - bandState;
            lowState += 2 * g * band;
            tone[i] += level * band;
            level *= fade;
        }
    }

    /// <summary>
    /// The level falls to about 37% after the decay time; a decay of 0 gives a factor of 1, which
    /// sustains.
    /// </summary>
    private static float FadePerSample(float decay) => decay > 0 ? MathF.Exp(-1 / (decay * SampleRate)) : 1;

    private static void FadeOut(Vector2[] mix)
    {
        // Counted from the end, so the very last sample is multiplied by 0. A mix shorter than the
        // fade is faded over its whole length.
        var count = Math.Min((int)(FadeOutSeconds * SampleRate), mix.Length);
        for (var i = 0; i < count; i++)
            mix[^(i + 1)] *= (float)i / count;
    }
}
