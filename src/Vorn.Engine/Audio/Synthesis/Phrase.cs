namespace Vorn.Engine.Audio;

/// <summary>A note that starts at a step, lasts some steps and slides between two pitches (MIDI numbers).</summary>
internal readonly record struct Note(int Step, int Steps, int Pitch, int EndPitch, bool Soft);

/// <summary>
/// Notes written one word to a step: "C4" or "F#5" a note, "C4+E4" a chord, "C4~G4" a slide, "(C4)" played softly,
/// "-" holds the last word, "." rests, and "|" only marks a bar for the reader.
/// </summary>
internal sealed record Phrase(IReadOnlyList<Note> Notes, int Steps)
{
    private const string Letters = "C.D.EF.G.A.B";

    public static Phrase Parse(string text)
    {
        var words = text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<Note>();
        for (var step = 0; step < words.Length; step++)
        {
            if (words[step] is "." or "-")
                continue;

            var steps = 1;
            while (step + steps < words.Length && words[step + steps] == "-")
                steps++;

            foreach (var voice in words[step].Trim('(', ')').Split('+'))
            {
                var slide = voice.Split('~');
                notes.Add(new Note(step, steps, PitchOf(slide[0]), PitchOf(slide[^1]), Soft: words[step][0] == '('));
            }
        }

        return new Phrase(notes, words.Length);
    }

    private static int PitchOf(string name) => name switch
    {
        [>= 'A' and <= 'G', >= '0' and <= '9'] => Letters.IndexOf(name[0]) + (12 * (name[1] - '0' + 1)),
        [var letter, '#', var octave] => PitchOf($"{letter}{octave}") + 1,
        [var letter, 'b', var octave] => PitchOf($"{letter}{octave}") - 1,
        _ => throw new FormatException($"\"{name}\" is not a note."),
    };
}
