namespace Vorn.Engine.Audio;

/// <summary>The host service that makes sounds audible. A host without one runs silently.</summary>
public interface IAudioOutput
{
    /// <summary>Sounds the voice until its clip ends or it is stopped.</summary>
    void Play(Voice voice);
}

/// <summary>One playing of a clip: the main thread sets these controls, and the output follows them.</summary>
public sealed class Voice(AudioClip clip, bool loop)
{
    public volatile float Volume = 1;
    public volatile float Pitch = 1;
    public volatile bool IsPaused;
    public volatile bool IsStopped;

    public AudioClip Clip => clip;

    public bool Loop => loop;
}
