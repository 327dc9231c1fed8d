namespace Vorn.Game.Level;

/// <summary>The rim's answer to a swallow: it swells for a moment and throws up a few crumbs.</summary>
internal sealed class HoleGulp(WorldParticles crumbs) : Component
{
    private const float Duration = 0.22f;
    private const float Swell = 0.055f;
    private const float Bounce = 0.6f;

    private float age = Duration;

    /// <summary>A gulp is never cut short, so a whole heap going down makes a steady beat.</summary>
    public void Play(Swallowable swallowed)
    {
        if (age < Duration)
            return;
        age = 0;
        crumbs.Node.Active = true;
        crumbs.Play();
    }

    protected override void OnFrame()
    {
        age = MathF.Min(age + Time.Delta, Duration);
        var pulse = MathF.Sin(MathF.PI * age / Duration);
        Node.LocalScale = Vector3.One + new Vector3(Swell, Bounce, Swell) * pulse;
    }
}
