using System.Text.Json.Serialization;

namespace Vorn.Engine.Audio;

/// <summary>The description of a sound, as its JSON file gives it: tracks of notes on a grid of equal steps.</summary>
public sealed class Score
{
    /// <summary>Seconds of reverberation kept after the last note of a sound that has any.</summary>
    private const float RoomTail = 0.45f;

    /// <summary>Seconds per step.</summary>
    public float step = 0.08f;

    /// <summary>How late every second step comes, as a share of a step.</summary>
    public float swing;

    /// <summary>The level of the loudest sample; the mix is scaled to it.</summary>
    public float peak = 0.5f;

    /// <summary>The share of reverberation.</summary>
    public float room;

    /// <summary>A loop lasts as long as its longest track; shorter tracks repeat, and what rings on wraps to the start.</summary>
    public bool loop;

    public Track[] tracks = [];

    /// <summary>The length of the sound in seconds, known without synthesising it.</summary>
    public float Duration(IReadOnlyDictionary<string, Instrument> instruments)
    {
        if (loop)
            return Steps * step;

        var end = 0f;
        foreach (var track in tracks)
            foreach (var note in track.Phrase.Notes)
                end = MathF.Max(end, TimeOf(note.Step + note.Steps) + instruments[track.instrument].release);
        return end + (room > 0 ? RoomTail : 0);
    }

    internal int Steps => tracks.Select(track => track.Phrase.Steps).DefaultIfEmpty().Max();

    internal float TimeOf(int stepIndex) => (stepIndex + (stepIndex % 2 * swing)) * step;
}

/// <summary>One instrument's line in a score.</summary>
public sealed class Track
{
    public string instrument = "";
    public float volume = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float pan;

    /// <summary>Lines in the notation of <see cref="Audio.Phrase"/>, played one after another.</summary>
    public string[] notes = [];

    [JsonIgnore]
    internal Phrase Phrase => field ??= Phrase.Parse(string.Join(' ', notes));
}

/// <summary>A timbre: decaying sine partials and a band of noise under one envelope. Times are in seconds.</summary>
public sealed class Instrument
{
    /// <summary>Each is [frequency ratio, level, decay time]; a decay time of 0 sustains.</summary>
    public float[][] partials = [];

    /// <summary>[level, decay time, sharpness] of noise centred on the note's pitch; empty for none.</summary>
    public float[] noise = [];

    public float attack = 0.003f;

    /// <summary>How long a note takes to die once it is let go.</summary>
    public float release = 0.1f;

    /// <summary>[semitones, time]: the note starts that far off its pitch and settles in about that time.</summary>
    public float[] bend = [0, 1];

    /// <summary>[semitones, cycles per second].</summary>
    public float[] vibrato = [0, 0];
}

[JsonSourceGenerationOptions(IncludeFields = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(Score))]
[JsonSerializable(typeof(Dictionary<string, Instrument>), TypeInfoPropertyName = "Instruments")]
internal sealed partial class ScoreJson : JsonSerializerContext;
