/*
 * Points the player to wanted items that lie far from the hole, for as long as radarTime lasts.
 * OnShowRadar starts the time and UpdateRadar, run on each frame of play, spends it. At intervals
 * a pass groups the far targets by side and item in radarItemDict, then places one marker per
 * group from the group's mean position. Markers stay in radarDict between passes and are hidden
 * when their group is empty, until ClearRadar destroys them.
 */
namespace Vorn.Game.Level;

// The radar prop: one marker at the screen's edge for each kind of target on each side.
public sealed partial class TripleScene
{
    /// <summary>How far along its edge a marker may stray from the middle.</summary>
    public const float maxOffsetRatio = 0.5f;

    private const float RadarDuration = 20;
    private const float RadarInterval = 0.3f;
    private const float RadarMinDistance = 3;

    public float radarTime;
    public float lastUpdateRadarTime;

    /// <summary>The far targets of the last pass, as the sum of their positions and their number.</summary>
    public readonly Dictionary<(Direction Side, int ItemId), (Vector3 Sum, int Count)> radarItemDict = [];

    public readonly Dictionary<(Direction Side, int ItemId), RadarItemView> radarDict = [];

    public void OnShowRadar()
    {
        // Set, not added: a second radar used with 5 seconds left gives 20, not 25.
        radarTime = RadarDuration;
        PostProgress(ItemType.RADAR, RadarDuration);
    }

    public void UpdateRadar()
    {
        if (radarTime <= 0)
            return;
        radarTime -= Time.Delta;
        // This is reached only on the frame that crosses zero, so the clearing happens once for
        // each run.
        if (radarTime <= 0)
        {
            ClearRadar();
            return;
        }

        if (elpasedTime - lastUpdateRadarTime < RadarInterval)
            return;
        lastUpdateRadarTime = elpasedTime;

        FindFarTargets();
        // Markers not taken into use again by this pass are hidden below, but kept for when their
        // group returns.
        foreach (var marker in radarDict.Values)
            marker.isUsing = false;
        // The count is at least 1, because an entry exists only once CalculateCount has added a
        // target to it.
        foreach (var ((side, itemId), (sum, count)) in radarItemDict)
            CreateRadar(side, (ndBlackHole.Position - sum / count).Normalized(), itemId);
        foreach (var marker in radarDict.Values)
            marker.Node.Active = marker.isUsing;
    }

    public void ClearRadar()
    {
        ndRadarView.DestroyChildren();
        radarDict.Clear();
        radarItemDict.Clear();
    }

    /// <summary>Whether more of this item are still wanted.</summary>
    public bool IsTargetItem(HoleItemConfig itemConfig)
    {
        // Play counts these targets down, so an item drops off the radar once its count reaches 0.
        foreach (var target in config.targets)
            if (target.id == itemConfig.id && target.count > 0)
                return true;
        return false;
    }

    public void CalculateCount(Direction direction, HoleItemConfig itemConfig, Node obj)
    {
        // A group not seen yet in this pass starts from a zero sum and a count of 0.
        var (sum, count) = radarItemDict.GetValueOrDefault((direction, itemConfig.id));
        radarItemDict[(direction, itemConfig.id)] = (sum + obj.Position, count + 1);
    }

    /// <param name="sub">The direction from the targets to the hole.</param>
    public void CreateRadar(Direction direction, Vector3 sub, int itemId)
    {
        if (radarDict.TryGetValue((direction, itemId), out var marker))
        {
            marker.MoveToPosition(GetRadarPosition(sub, marker.Node));
            return;
        }

        marker = Templates.Instantiate<RadarItemView>(AppConstant.GamePrefix + "Prefabs/RadarItem", ndRadarView);
        marker.Node.LocalPosition = GetRadarPosition(sub, marker.Node);
        marker.Init(direction, ConfigMan.Instance.GetHoleItemConfig(itemId)!);
        radarDict[(direction, itemId)] = marker;
    }

    /// <summary>
    /// Turns the sign round, because sub points from the targets to the hole while the marker
    /// belongs on the targets' side.
    /// </summary>
    private static float GetSign(float num) => num > 0 ? -1 : 1;

    private void FindFarTargets()
    {
        radarItemDict.Clear();
        foreach (var item in items)
        {
            var row = item.Get<GameItem>().itemConfig;
            var away = (item.Position - ndBlackHole.Position).OnFloor();
            if (!IsTargetItem(row) || away.Length() <= RadarMinDistance)
                continue;
            // The longer axis decides the side: (-5, 2) is Left. A tie goes to the Z axis, so (4,
            // -4) is Down.
            var side = MathF.Abs(away.X) > MathF.Abs(away.Z)
                ? away.X < 0 ? Direction.Left : Direction.Right
                : away.Z < 0 ? Direction.Down : Direction.Up;
            CalculateCount(side, row, item);
        }
    }

    private Vector3 GetRadarPosition(Vector3 sub, Node marker)
    {
        // Half the room left once the marker fits inside the view, so that it touches the edge
        // without crossing it.
        var edge = (ndRadarView.Size - marker.Size) / 2 * new Vector2(GetSign(sub.X), GetSign(sub.Z));
        var (x, z) = (MathF.Abs(sub.X), MathF.Abs(sub.Z));
        // With an edge of (300, -550), a sub of (-6, 3) gives a share of (1, 0.25) and the place
        // (300, -137.5). The test on z avoids 0 / 0 when both are zero.
        var share = x > z ? new Vector2(1, maxOffsetRatio * z / x) : new Vector2(z > 0 ? maxOffsetRatio * x / z : 0, 1);
        return (edge * share).WithZ();
    }
}
