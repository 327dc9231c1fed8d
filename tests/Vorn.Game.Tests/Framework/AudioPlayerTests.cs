/*
 * Checks how AudioPlayer and AudioHelper start, stop, fade, pause and throttle sounds without
 * playing any. The Recorder, provided to the host as its audio output, appends each voice to the
 * shared voices list in the order of play. Tests move time on with host.Step and host.Wait, then
 * look at that list or at the AudioSource components still alive.
 */
namespace Vorn.Game.Tests.Framework;

public sealed class AudioPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<Voice> voices = [];

    /// <summary>
    /// xUnit makes a new instance of this class for each test, so the host and the voices list
    /// start fresh every time.
    /// </summary>
    public AudioPlayerTests() => host.Host.Provide<IAudioOutput>(new Recorder(voices));

    private static AudioPlayer Player => AudioPlayer.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Effects_overlap_and_are_released_when_they_end_or_are_missing()
    {
        Player.PlayEffectByKey("button");
        Player.PlayEffectByKey("button");
        Player.PlayEffectByKey("no_such_sound");
        host.Step(2);
        // By now the missing sound must have given up its source, which leaves the two buttons.
        Assert.Equal(2, Node.FindAll<AudioSource>().Count);

        host.Wait(0.3f);
        Assert.Empty(Node.FindAll<AudioSource>());
        Assert.False(Player.IsPlayingEffect("button"));
    }

    [Fact]
    public void Stopping_takes_the_oldest_effect_and_clearing_spares_the_music()
    {
        Player.PlayEffectByKey("Timer", loop: true);
        Player.PlayEffectByKey("Timer", loop: true);
        AudioHelper.Instance.PlayBgMusic();

        Player.StopEffectByKey("Timer", all: false);
        // The voices are the two timers and then the music, so the first flag is the older timer.
        // ClearAll adds the second timer and leaves the music running.
        Assert.Equal([true, false, false], voices.Select(voice => voice.IsStopped));
        Player.ClearAll();
        Assert.Equal([true, true, false], voices.Select(voice => voice.IsStopped));
    }

    [Fact]
    public void Switches_silence_new_sounds_also_after_a_relaunch()
    {
        Player.SetEffectOn(false);
        Player.SetMusicOn(false);
        host.Relaunch(kill: true);

        Player.PlayEffectByKey("button");
        AudioHelper.Instance.PlayBgMusic();

        // Both switches were set before the relaunch, so they must have been stored and read back
        // for no source to appear.
        Assert.Empty(Node.FindAll<AudioSource>());
    }

    [Fact]
    public void Level_music_paused_by_an_ad_is_not_started_a_second_time()
    {
        AudioHelper.Instance.PlayBgMusic();
        Player.PauseMusics();
        // A paused track still counts for HasPlayingMusic but not for IsMusicPlaying.
        Assert.Equal((true, false), (Player.HasPlayingMusic(), Player.IsMusicPlaying()));

        AudioHelper.Instance.PlayBgMusic();
        Player.ResumeMusics();

        // One voice in all means that the second PlayBgMusic started nothing, and the resume
        // reached the first.
        Assert.False(Assert.Single(voices).IsPaused);
    }

    [Fact]
    public void Music_fades_in_to_its_own_volume_and_out_from_it()
    {
        Player.PlayMusicByKey("bg_home", 0.25f, loop: true, fadeIn: true);
        Assert.Equal([0, 0.125f, 0.25f], VolumesWhileFading());

        Player.StopMusic("bg_home", fadeOut: true);
        Assert.Equal([0.25f, 0.125f, 0], VolumesWhileFading());
        Assert.True(voices[0].IsStopped);

        // Distinct keeps the first of each run of equal volumes, so 20 steps shrink to the levels
        // passed through. ToList makes the steps happen here and once; a lazy sequence would step
        // the host again whenever it is read.
        IEnumerable<float> VolumesWhileFading() => Enumerable.Range(0, 20).Select(_ =>
        {
            host.Step();
            return voices[0].Volume;
        }).Distinct().ToList();
    }

    [Fact]
    public void A_throttled_effect_keeps_the_interval_of_its_first_call()
    {
        AudioHelper.Instance.PlayAudio("warning", 0.5f);
        host.Wait(0.4f);
        // 0.4 s is within the first call's 0.5 s, so this call is dropped and its 0 does not
        // replace the interval. After 0.12 s more, 0.52 s have passed and the next call plays,
        // although it asks for 2.
        AudioHelper.Instance.PlayAudio("warning", 0);
        Assert.Single(voices);

        host.Wait(0.12f);
        AudioHelper.Instance.PlayAudio("warning", 2);
        Assert.Equal(2, voices.Count);
    }

    private sealed class Recorder(List<Voice> voices) : IAudioOutput
    {
        public void Play(Voice voice) => voices.Add(voice);
    }
}
