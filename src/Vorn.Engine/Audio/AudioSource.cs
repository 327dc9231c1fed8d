namespace Vorn.Engine.Audio;

/// <summary>Plays a clip. It keeps its own time, so a sound ends when it should whether or not anyone can hear it.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private float position;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    /// <summary>The speed of playing; 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = value;
            voice?.Pitch = value;
        }
    } = 1;

    /// <summary>False while paused.</summary>
    public bool IsPlaying => voice is { IsPaused: false };

    public void Play()
    {
        Stop();
        if (Clip == null)
            return;

        position = 0;
        voice = new Voice(Clip, Loop) { Volume = Volume, Pitch = Pitch };
        GameHost.Current.FindService<IAudioOutput>()?.Play(voice);
    }

    public void Pause() => voice?.IsPaused = true;

    public void Resume() => voice?.IsPaused = false;

    public void Stop()
    {
        voice?.IsStopped = true;
        voice = null;
    }

    protected override void OnFrame()
    {
        if (voice is not { IsPaused: false, Loop: false })
            return;

        // The output runs a little behind, so the voice is let go rather than cut off.
        position += Time.RealDelta * Pitch;
        if (position >= voice.Clip.Length)
            voice = null;
    }

    protected override void OnDisabled() => Stop();
}
