namespace Vorn.Game.Framework;

/// <summary>Effects that must not repeat too quickly, and the music of a level.</summary>
public sealed class AudioHelper : PersistentSingleton<AudioHelper>
{
    private const string HomeMusic = "bg_home";
    private const float HomeMusicVolume = 0.25f;
    private const string LevelMusic = "bg";
    private const float LevelMusicVolume = 0.5f;

    private readonly Dictionary<string, double> lastPlayTimeMap = [];
    private readonly Dictionary<string, float> maxIntervalMap = [];
    private double elpasedTime;

    /// <summary>Plays an effect unless it played less than its interval ago. The first call fixes the interval.</summary>
    public void PlayAudio(string audioName, float maxInterval)
    {
        var isFirstPlay = maxIntervalMap.TryAdd(audioName, maxInterval);
        if (!isFirstPlay && maxIntervalMap[audioName] > elpasedTime - lastPlayTimeMap[audioName])
            return;

        lastPlayTimeMap[audioName] = elpasedTime;
        AudioPlayer.Instance.PlayEffectByKey(audioName);
    }

    public void PlayBgMusic()
    {
        // Level music that an ad has paused resumes by itself; a second copy would play over it.
        var player = AudioPlayer.Instance;
        if (!player.IsMusicPlaying() && !player.HasMusic(LevelMusic))
            player.PlayMusicByKey(LevelMusic, LevelMusicVolume, loop: true, fadeIn: false);
    }

    public void PlayHomeMusic()
    {
        if (!AudioPlayer.Instance.HasMusic(HomeMusic))
            AudioPlayer.Instance.PlayMusicByKey(HomeMusic, HomeMusicVolume, loop: true, fadeIn: true);
    }

    protected override void OnFrame() => elpasedTime += Time.Delta;
}
