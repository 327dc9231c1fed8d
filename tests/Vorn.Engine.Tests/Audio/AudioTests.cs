/*
 * Tests the sound path without a sound card. Clip synthesises a short score, voices play it in a
 * Mixer, and Pull asks the mixer for a stretch of samples, which also moves every playing voice on
 * by that time. The last test goes through an AudioSource on a headless host instead.
 */
using Vorn.Engine.Audio;

namespace Vorn.Engine.Tests.Audio;

public sealed class AudioTests
{
    private const int Rate = Synthesiser.SampleRate;

    /// <summary>
    /// A single partial makes a wave that rises through zero once per cycle, which the pitch test
    /// counts on.
    /// </summary>
    private static readonly Dictionary<string, Instrument> Sine = new() { ["sine"] = new() { partials = [[1, 1, 0]] } };

    [Theory]
    [InlineData("A4", 1, 440)]
    [InlineData("C#5", 1, 554)]
    [InlineData("Bb2", 2, 233)]
    public async Task A_note_sounds_at_its_pitch(string note, float speed, int hertz)
    {
        // Three steps leave enough sound for the second that is pulled: at double speed they still
        // last one and a half.
        var mixer = new Mixer();
        mixer.Play(new Voice(await Clip($"{note} - -"), loop: false) { Pitch = speed });

        var second = Pull(mixer, seconds: 1);

        // Rising zero crossings in one second are the frequency, give or take one for where the
        // wave starts. Bb2 is about 116.5 Hz, so at double speed it gives 233.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First.X < 0 && pair.Second.X >= 0), hertz - 1, hertz + 1);
    }

    [Fact]
    public async Task A_pile_of_voices_does_not_clip()
    {
        var (mixer, clip) = (new Mixer(), await Clip("A4"));
        for (var i = 0; i < 20; i++)
            mixer.Play(new Voice(clip, loop: false));

        // The lower bound matters too: twenty voices have to stay loud, not just be turned down
        // until they fit.
        Assert.InRange(Synthesiser.Peak(Pull(mixer, seconds: 0.2f)), 0.9f, 1);
    }

    [Fact]
    public async Task A_loop_plays_on_through_a_pause_until_it_is_stopped()
    {
        var (mixer, voice) = (new Mixer(), new Voice(await Clip("A4"), loop: true));
        mixer.Play(voice);
        // The clip has one step of a second, so sound after 2.4 seconds proves that it has wrapped
        // round.
        Assert.True(IsAudibleAfter(seconds: 2.4f));

        voice.IsPaused = true;
        Assert.False(IsAudibleAfter(seconds: 0.05f));
        voice.IsPaused = false;
        Assert.True(IsAudibleAfter(seconds: 0.05f));
        voice.IsStopped = true;
        Assert.False(IsAudibleAfter(seconds: 0.05f));

        bool IsAudibleAfter(float seconds)
        {
            // This stretch is thrown away, so a pause or stop has that long to take effect before
            // the peak is measured.
            Pull(mixer, seconds);
            return Synthesiser.Peak(Pull(mixer, 0.05f)) > 0;
        }
    }

    [Fact]
    public async Task Without_a_device_a_sound_still_ends_on_time()
    {
        var clip = await Clip("A4 -");
        using var host = new HeadlessHost();
        var source = new Node().Add(new AudioSource { Clip = clip, Pitch = 2 });
        // Game time stands still, yet the sound must run on: two one-second steps at double pitch
        // are over soon after one second.
        Time.Scale = 0;

        source.Play();
        host.Wait(1);
        Assert.True(source.IsPlaying);
        host.Wait(0.1f);
        Assert.False(source.IsPlaying);
    }

    private static async Task<AudioClip> Clip(string notes)
    {
        var clip = new AudioClip("test", new Score { step = 1, tracks = [new() { instrument = "sine", notes = [notes] }] }, Sine);
        // Waits for the synthesis, so that no test depends on when it finishes.
        await clip.Samples;
        return clip;
    }

    private static Vector2[] Pull(Mixer mixer, float seconds)
    {
        var buffer = new Vector2[(int)(seconds * Rate)];
        mixer.Fill(buffer);
        return buffer;
    }
}
