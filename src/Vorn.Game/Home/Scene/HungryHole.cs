/*
 * Plays an endless round in which a snack appears on the lawn, hops into the hole and is eaten.
 * Serve builds a round as one sequence that ends by calling Serve again, while Hop places the
 * snack in flight and Gulp closes the mouthful. OnFrame turns the pupils for as long as isWatching
 * is set. The public nodes must be bound before the component starts.
 */
namespace Vorn.Game.Home;

/// <summary>The hole on the home island. It eyes one snack after another, which then hops in and is gulped.</summary>
internal sealed class HungryHole : Component
{
    private const float GazeReach = 13;
    private const float GazeSpeed = 10;
    private const float HopHeight = 230;
    private const int Crumbs = 10;

    private static readonly string[] Snacks = ["snack_apple", "snack_donut", "snack_duck", "snack_melon", "snack_cupcake"];
    private static readonly Vector2 Lawn = new(176, -78);
    private static readonly Vector2 Shaft = new(0, -76);

    public Node body = null!;
    public Node lip = null!;
    public Node eyes = null!;
    public Node leftPupil = null!;
    public Node rightPupil = null!;
    public Image snack = null!;
    public Particles crumbs = null!;

    /// <summary>
    /// Its parity picks the side and its remainder the snack, so five snacks on two sides repeat
    /// after ten rounds.
    /// </summary>
    private int served;
    private bool isWatching;

    protected override void OnStarted()
    {
        crumbs.Burst = Crumbs;
        Serve();
    }

    protected override void OnFrame()
    {
        // Only the direction counts: the pupils aim for a point 13 from the centre however far the
        // snack is, and for the centre itself when nothing is watched.
        var gaze = isWatching ? (snack.Node.AnchoredPosition - eyes.AnchoredPosition).Normalized() * GazeReach : default;
        leftPupil.AnchoredPosition = rightPupil.AnchoredPosition =
            Vector2.Lerp(leftPupil.AnchoredPosition, gaze, Maths.Damp(GazeSpeed, Time.Delta));
    }

    private void Serve()
    {
        var (item, side) = (snack.Node, served % 2 == 0 ? 1 : -1);
        var start = Lawn with { X = Lawn.X * side };
        snack.Sprite = Kit.Art(Snacks[served++ % Snacks.Length]);
        // Undoes what the last hop left: half size, turned, transparent and behind the lip.
        item.At(start.X, start.Y).Scale(0).Angle(0).Alpha(1).BringToFront();
        isWatching = true;

        Node.Sequence()
            .Append(item.ScaleTo(1, 0.35f).Ease(Ease.OutBack))
            .Wait(1.1f)
            .Append(item.PunchAngle(14, 0.5f))
            .Append(item.Progress(0.9f, t => Hop(start, side, t)).Ease(Ease.Linear))
            .Call(Gulp)
            .Append(eyes.ScaleTo(new Vector3(1.05f, 0.15f, 1), 0.12f).Yoyo(2))
            .Wait(1.3f)
            .Then(Serve)
            .Lasting();
    }

    private void Hop(Vector2 start, int side, float t)
    {
        // Stays 0 until t = 0.8. At t = 0.9 it is 0.5, which gives a scale of 0.75 and an alpha of
        // 0.75.
        var sinking = Maths.InverseLerp(0.8f, 1, t);
        // The added arc is 0 at both ends and reaches the full 230 at t = 0.5.
        var position = Vector2.Lerp(start, Shaft, Ease.OutQuad.Apply(t)) + new Vector2(0, 4 * HopHeight * t * (1 - t));
        snack.Node.At(position.X, position.Y).Angle(side * 300 * t).Scale(1 - 0.5f * sinking).Alpha(1 - sinking * sinking);
        // From the top of the arc on, the lip covers the snack, which can then fall behind it.
        if (t > 0.5f)
            lip.BringToFront();
    }

    private void Gulp()
    {
        isWatching = false;
        crumbs.Play();
        body.PunchScale(0.07f, 0.45f).Lasting();
        lip.PunchScale(0.07f, 0.45f).Lasting();
    }
}
