namespace Vorn.Game.Level;

/// <summary>The points of one swallow: they spring up over the hole and fade. The label hides itself to be used again.</summary>
public sealed class ScoreView : Component
{
    private const float Duration = 0.5f;
    private const float Rise = 70;
    private const float Drop = 50;
    private const float StartScale = 0.6f;

    private static readonly Dictionary<int, string> Texts = [];

    public Label lblScore = null!;

    private float age;

    /// <summary>Its offset from the common spot, so that several at once stay readable.</summary>
    public Vector2 Lane { get; set; }

    public void Init(int score)
    {
        if (!Texts.TryGetValue(score, out var text))
            Texts[score] = text = $"+{score}";
        lblScore.Text = text;
        age = 0;
        Show(0);
    }

    protected override void OnFrame()
    {
        age += Time.Delta;
        Show(Maths.Clamp01(age / Duration));
        Node.Active = age < Duration;
    }

    private void Show(float t)
    {
        lblScore.Node.AnchoredPosition = Lane + new Vector2(0, Rise * Ease.OutQuad.Apply(t) - Drop);
        lblScore.Node.Scale = float.Lerp(StartScale, 1, Ease.OutBack.Apply(3 * t));
        lblScore.Node.Alpha = Maths.Clamp01(3 * (1 - t));
    }
}
