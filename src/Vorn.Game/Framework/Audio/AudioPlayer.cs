namespace Vorn.Game.Framework;

/// <summary>Plays every effect, all music and the vibration, each behind a switch that the player sets.</summary>
public sealed class AudioPlayer : PersistentSingleton<AudioPlayer>
{
    public const string AUDIO_PREFIX = "Sounds/";

    private const string EffectKey = "effect_on";
    private const string MusicKey = "music_on";
    private const string VibrateKey = "vibrate_on";

    private readonly List<AudioSource> effects = [];
    private readonly List<AudioSource> musics = [];

    public bool IsEffectOn() => IsOn(EffectKey);

    public bool IsMusicOn() => IsOn(MusicKey);

    public bool IsVibrateOn() => IsOn(VibrateKey);

    public void SetEffectOn(bool isOn) => Switch(EffectKey, isOn);

    public void SetMusicOn(bool isOn) => Switch(MusicKey, isOn);

    public void SetVibrateOn(bool isOn) => Switch(VibrateKey, isOn);

    public string GetAudioName(string n) => AUDIO_PREFIX + n;

    public void PlayEffectByKey(string effectName, bool loop = false, float pitch = 1, float volume = 1)
    {
        if (IsEffectOn())
            effects.Add(Play(new Node(GetAudioName(effectName)).KeepAcrossScenes(), loop, pitch, volume));
    }

    /// <summary>Stops the oldest play of an effect, or all of them.</summary>
    public void StopEffectByKey(string effectName, bool all)
    {
        foreach (var source in Named(effects, GetAudioName(effectName)))
        {
            source.Stop();
            if (!all)
                return;
        }
    }

    public void StopAllEffects() => effects.ForEach(source => source.Stop());

    public bool IsPlayingEffect(string effectName) => GetEffectByName(GetAudioName(effectName)) is { IsPlaying: true };

    /// <summary>The newest tracked effect with this full name, as <see cref="GetAudioName"/> gives it.</summary>
    public AudioSource? GetEffectByName(string n) => Named(effects, n).LastOrDefault();

    /// <summary>Ends every effect. Music plays on.</summary>
    public void ClearAll() => ReleaseAll(effects);

    public void PlayMusicByKey(string musicName, float volume, bool loop, bool fadeIn)
    {
        if (!IsMusicOn())
            return;

        var node = new Node(GetAudioName(musicName), Node);
        musics.Add(Play(node, loop, pitch: 1, volume));
        if (fadeIn)
            node.Add<AudioFadeIn>();
    }

    public void StopMusic(string musicName, bool fadeOut)
    {
        foreach (var source in Named(musics, GetAudioName(musicName)).ToList())
        {
            musics.Remove(source);
            if (fadeOut)
                source.Node.Add<AudioFadeOut>();
            else
                Release(source);
        }
    }

    public void StopMusics() => ReleaseAll(musics);

    public void PauseMusics() => musics.ForEach(source => source.Pause());

    public void ResumeMusics() => musics.ForEach(source => source.Resume());

    /// <summary>Whether any music is tracked, even if it is paused.</summary>
    public bool HasPlayingMusic() => musics.Count > 0;

    /// <summary>Whether this music is tracked, even if it is paused.</summary>
    public bool HasMusic(string musicName) => Named(musics, GetAudioName(musicName)).Any();

    public bool IsMusicPlaying() => IsMusicOn() && musics.Exists(source => source.IsPlaying);

    /// <summary>Like <see cref="ClearEffect"/>, a request to forget a clip. The player holds none, so it does nothing.</summary>
    public void ClearMusic(string musicName)
    {
    }

    public void ClearEffect(string effectName)
    {
    }

    public void VibrateShort() => CallVibrator("vibrateShort");

    public void VibrateLong() => CallVibrator("vibrateLong");

    /// <param name="n">The kind of vibration: "soft" or "light".</param>
    public void Vibrate(string n) => CallVibrator("vibrate", n);

    protected override void OnFrame()
    {
        for (var i = effects.Count - 1; i >= 0; i--)
        {
            if (effects[i].IsPlaying)
                continue;
            Release(effects[i]);
            effects.RemoveAt(i);
        }
    }

    private static bool IsOn(string key) => Prefs.GetInt(key, 1) == 1;

    private static void Switch(string key, bool isOn) => Prefs.SetInt(key, isOn ? 1 : 0);

    private static AudioSource Play(Node node, bool loop, float pitch, float volume)
    {
        var clip = AudioClip.Find(AppConstant.GamePrefix + node.Name);
        var source = node.Add(new AudioSource { Clip = clip, Loop = loop, Pitch = pitch, Volume = volume });
        node.Add(new AudioData { name = node.Name });
        source.Play();
        return source;
    }

    private static IEnumerable<AudioSource> Named(List<AudioSource> sources, string name) =>
        sources.Where(source => source.Node.Find<AudioData>()?.name == name);

    private static void Release(AudioSource source)
    {
        source.Stop();
        source.Node.Destroy();
    }

    private static void ReleaseAll(List<AudioSource> sources)
    {
        sources.ForEach(Release);
        sources.Clear();
    }

    private void CallVibrator(string method, params object[] args)
    {
        if (IsVibrateOn())
            AndroidUtils.Instance.CallStatic(method, args);
    }
}

/// <summary>Marks a sound's node with the name by which <see cref="AudioPlayer"/> finds it again.</summary>
public sealed class AudioData : Component
{
    public string name = "";
}
