namespace Vorn.Game.Level;

/// <summary>The points of one swallow: they spring up over the hole and fade. The label hides itself to be used again.</summary>
public sealed class ScoreView : Component
{
    private const float Duration = 0.5f;
    private const float Rise = 70;
    private const float Drop = 50;

    /// <summary>Labels take these places in turn, so that several at once stay readable.</summary>
    private static readonly float[] Lanes = [0, -64, 64, -32, 32];
    private static readonly Dictionary<int, string> Texts = [];
    private static int nextLane;

    public Label lblScore = null!;

    private float age;
    private float lane;

    public void Init(int score)
    {
        if (!Texts.TryGetValue(score, out var text))
            Texts[score] = text = $"+{score}";
        lblScore.Text = text;
        nextLane = (nextLane + 1) % Lanes.Length;
        (age, lane) = (0, Lanes[nextLane]);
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
        lblScore.Node.AnchoredPosition = new Vector2(lane, Rise * Ease.OutQuad.Apply(t) - Drop);
        lblScore.Node.Scale = Ease.OutBack.Apply(3 * t);
        lblScore.Node.Alpha = Maths.Clamp01(3 * (1 - t));
    }
}
