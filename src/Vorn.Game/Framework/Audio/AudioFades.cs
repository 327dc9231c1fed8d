namespace Vorn.Game.Framework;

/// <summary>Ramps the volume of the sound on its node in steps of a tenth of a second.</summary>
public abstract class AudioFade : Component
{
    private const float StepSeconds = 0.1f;

    public AudioSource audioSource = null!;
    public float fadeDuration = 0.2f;

    protected override void OnCreated() => audioSource = Node.Get<AudioSource>();

    protected IEnumerator<Wait> Ramp(float from, float to, Action? done = null)
    {
        for (var time = 0f; time < fadeDuration; time += StepSeconds)
        {
            audioSource.Volume = float.Lerp(from, to, time / fadeDuration);
            yield return Wait.Seconds(StepSeconds);
        }

        audioSource.Volume = to;
        done?.Invoke();
    }
}

/// <summary>Brings a sound from silence up to the volume that it was given.</summary>
public sealed class AudioFadeIn : AudioFade
{
    public float startVolume = 1;

    protected override void OnStarted()
    {
        startVolume = audioSource.Volume;
        StartRoutine(Ramp(0, startVolume));
    }
}

/// <summary>Takes a sound down to silence and destroys its node.</summary>
public sealed class AudioFadeOut : AudioFade
{
    protected override void OnStarted() => StartRoutine(Ramp(audioSource.Volume, 0, () => Node.Destroy()));
}
