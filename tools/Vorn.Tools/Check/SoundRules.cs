/*
 * Measures the samples of the clips under one folder and reports peaks out of range and background
 * music that is too short.
 */
namespace Vorn.Tools;

internal static class SoundRules
{
    private const float QuietestPeak = 0.05f, LoudestPeak = 0.98f;
    private const float ShortestMusic = 30;

    [Rule]
    public static IEnumerable<string> NoneIsSilentOrClips()
    {
        foreach (var clip in AudioClip.All("Vorn/Sounds"))
        {
            var peak = Synthesiser.Peak(clip.Samples.Result);
            // Both bounds pass: 0.98 is accepted, while 0.99 clips and 0.04 is silent.
            if (peak is not (>= QuietestPeak and <= LoudestPeak))
                yield return $"{clip.Name} {(peak > LoudestPeak ? "clips" : "is silent")}: its peak is {peak:0.00}";
            if (clip.Name is "bg" or "bg_home" && clip.Length < ShortestMusic)
                yield return $"{clip.Name} repeats after only {clip.Length:0} s";
        }
    }
}
