namespace Vorn.Game.Level;

// Only the part of the level around the hole is shown.
public sealed partial class TripleScene
{
    private const float CullInterval = 0.2f;
    private const float CullDistance = 1;

    /// <summary>
    /// Beyond the camera's view: for the way that the hole makes between passes, and the size of what is there.
    /// </summary>
    private const float ViewMargin = 3.5f;

    private const float WaterReach = 10;
    private const float CoinInset = 0.5f;

    public float lastUpdateTime;
    public Vector3 lastHolePosition;

    /// <summary>The camera's distance at the last pass, as a multiple of its first.</summary>
    private float culledZoom;

    public void UpdateItemVisible(bool force)
    {
        if (!force && elpasedTime - lastUpdateTime < CullInterval)
            return;
        lastUpdateTime = elpasedTime;
        if (!force && Vector3.Distance(lastHolePosition, ndBlackHole.Position) < CullDistance)
            return;
        lastHolePosition = ndBlackHole.Position;

        var reach = GetCullReach();
        foreach (var water in ndWaters)
            water.Active = IsNearHole(water, reach + new Vector2(WaterReach));
        foreach (var item in items)
            if (IsNearHole(item, reach) != item.Active && item.Get<RigidBody>().IsKinematic)
                item.Active = !item.Active;
        foreach (var coin in ndCoins)
        {
            var body = coin.Get<RigidBody>();
            if (body.IsKinematic)
                body.IsKinematic = !(coin.Active = IsNearHole(coin, reach - new Vector2(CoinInset)));
        }
    }

    /// <summary>Shows what the camera is about to see as it backs away, before it does.</summary>
    private void CullForGrowth()
    {
        if (GetZoom(targetRadius) > culledZoom)
            UpdateItemVisible(true);
    }

    /// <summary>Half the width and depth of the part shown; never less than the camera sees.</summary>
    private Vector2 GetCullReach()
    {
        var k = currentRadius / HoleRadius;
        var utils = Utils.Instance;
        var least = new Vector2(0.7f * k + (utils.IsEditor() || utils.IsPad() ? 6 : 3), 1.5f * k + 6);
        culledZoom = GetZoom(MathF.Max(currentRadius, targetRadius));
        return Vector2.Max(least, LevelWorldView.ViewReach * culledZoom + new Vector2(ViewMargin));
    }

    private bool IsNearHole(Node node, Vector2 reach) =>
        Vector2.LessThanAll(Vector2.Abs((node.Position - lastHolePosition).XZ()), reach);
}
