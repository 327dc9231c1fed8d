/*
 * Moves its own node from point to point, one step per interval, once InitPath has given the
 * points and DoStart has released it.
 */
namespace Vorn.Game.Home;

/// <summary>Leads a marker through a list of points once a second, jumping back to the first.</summary>
public sealed class GuidePath : Component
{
    private IReadOnlyList<PointPos> pathPoints = [];
    private bool stopped = true;
    private int index;
    private float animInterval = 0.1f;
    private float lastAnimTime;
    private float elpasedTime;

    /// <summary>
    /// Shares one second among the points: 4 give 0.25 s each. An empty list gives infinity, as
    /// this is float division, and OnFrame returns before using it.
    /// </summary>
    public void InitPath(IReadOnlyList<PointPos> points) => (pathPoints, animInterval) = (points, 1f / points.Count);

    public void DoStart() => stopped = false;

    protected override void OnFrame()
    {
        if (stopped || pathPoints.Count == 0)
            return;

        elpasedTime += Time.Delta;
        if (elpasedTime - lastAnimTime < animInterval)
            return;

        lastAnimTime = elpasedTime;
        index %= pathPoints.Count;
        var point = new Vector3(pathPoints[index].x, pathPoints[index].y, 0);
        // The last glide takes a full interval and may still be running; it must not pull against
        // the new one.
        Node.KillTweens();
        if (index++ == 0)
            Node.Position = point;
        else
            Node.MoveTo(point, animInterval);
    }
}
