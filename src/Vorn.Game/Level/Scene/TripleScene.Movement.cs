namespace Vorn.Game.Level;

// Moving the hole while its whole rim stays on the floor.
public sealed partial class TripleScene
{
    public const float maxCorrectionDistance = 1;
    public const float edgeTolerance = 0.01f;

    /// <summary>World units a second for each unit of <see cref="maxMoveSpeed"/>.</summary>
    private const float SpeedUnit = 1.2f;

    /// <summary>A slide that keeps this share of the step needs no better way.</summary>
    private const float BriskSlide = 0.5f;

    private const int CreepSamples = 10;
    private const int RepairDirections = 8;
    private const float RepairStep = 0.1f;
    private const float RepairGrowth = 0.01f;

    private static readonly float[] CornerBends = [15, -15, 30, -30, 45, -45, 60, -60, 75, -75];

    public Vector3 currentPosition;

    /// <summary>Where the physics last heard the hole was.</summary>
    public Vector3 lastMovePosition;

    public Vector3 lastValidPosition;
    public float holeRimRadius = HoleRimRadius;

    /// <summary>The radius at which the hole was last checked against the floor's edge.</summary>
    public float previousRadius = HoleRadius;

    public float maxMoveSpeed = 1.3f;
    public float arrowDistance = 0.5f;

    /// <summary>The hole's solid part: the ring around the opening.</summary>
    public RingColliderGenerator holeRb = null!;

    public List<Material> groundMaterials = [];

    private DynamicHolePlane holePlane = null!;
    private Vector3 heading = Vector3.UnitZ;

    /// <summary>The rim radius that movement keeps on the floor. It lags while the hole is too big for a passage.</summary>
    private float clearance = HoleRimRadius;

    /// <summary>In world units a second, at full deflection.</summary>
    public float TopSpeed => maxMoveSpeed * SpeedUnit;

    public void MoveTargetObject()
    {
        var stick = Stick;
        var direction = new Vector3(stick.X, 0, stick.Y).Normalized();
        if (direction == Vector3.Zero)
            return;
        heading = direction;
        var step = Maths.Clamp01(stick.Length()) * TopSpeed * Time.Delta;
        var next = ConstrainMovement(currentPosition, currentPosition + direction * step);
        if (next != currentPosition && Vector3.Distance(next, currentPosition) < maxCorrectionDistance)
            lastValidPosition = currentPosition = next;
    }

    /// <summary>The whole step if it stays on the floor, else a slide along x or z, else a creep toward the edge.</summary>
    public Vector3 ConstrainMovement(Vector3 currentPos, Vector3 targetPos)
    {
        if (CanTravel(targetPos))
            return targetPos;

        var step = targetPos - currentPos;
        ReadOnlySpan<Vector3> slides = [step with { Z = 0 }, step with { X = 0 }];
        var slide = Vector3.Zero;
        foreach (var along in slides)
            if (along.LengthSquared() > slide.LengthSquared() && CanTravel(currentPos + along))
                slide = along;

        if (slide.Length() < step.Length() * BriskSlide && RoundCorner(currentPos, step) is { } detour)
            return detour;
        return slide == Vector3.Zero ? FindValidPositionAlongDirection(currentPos, step) : currentPos + slide;
    }

    public Vector3 FindValidPositionAlongDirection(Vector3 startPos, Vector3 direction)
    {
        for (var i = 1; i <= CreepSamples; i++)
        {
            var sample = startPos + direction.OnFloor() * i / CreepSamples;
            if (CanTravel(sample))
                return sample;
        }

        return startPos;
    }

    /// <summary>Pushes a hole that has grown over the floor's edge back onto the floor.</summary>
    public void CheckNoMoveIssue()
    {
        previousRadius = MathF.Min(previousRadius, currentRadius);
        clearance = MathF.Min(clearance, holeRimRadius);
        if (clearance == holeRimRadius)
            return;

        var fits = IsPositionValid(currentPosition);
        if (!fits && currentRadius - previousRadius > RepairGrowth)
        {
            currentPosition = FindClosestValidPosition(currentPosition);
            fits = IsPositionValid(currentPosition);
            previousRadius = currentRadius;
        }

        if (fits)
            (lastValidPosition, clearance, previousRadius) = (currentPosition, holeRimRadius, currentRadius);
    }

    public Vector3 FindClosestValidPosition(Vector3 invalidPosition)
    {
        var pushed = FindValidByShrink(invalidPosition);
        if (IsPositionValid(pushed))
            return pushed;
        var projected = FindValidByBoundaryProjection(invalidPosition);
        return IsPositionValid(projected) ? projected : lastValidPosition;
    }

    /// <summary>The shortest push, in one of eight directions, that puts the rim on the floor.</summary>
    public Vector3 FindValidByShrink(Vector3 invalidPosition)
    {
        for (var distance = RepairStep; distance <= holeRimRadius; distance += RepairStep)
            for (var i = 0; i < RepairDirections; i++)
            {
                // Straight away from an edge before slantwise.
                var eighth = i * 2 % RepairDirections + i * 2 / RepairDirections;
                var candidate = invalidPosition - Flat.Heading(eighth * MathF.Tau / RepairDirections) * distance;
                if (IsPositionValid(candidate))
                    return candidate;
            }
        return invalidPosition;
    }

    public Vector3 FindValidByBoundaryProjection(Vector3 invalidPosition)
    {
        // A spot much further off than the hole is wide would be a leap across the level rather than a repair.
        var (best, bestDistance) = (invalidPosition, holeRimRadius);
        foreach (var box in validColliders)
        {
            var edge = box.ClosestPoint(invalidPosition).OnFloor();
            var candidate = edge + (invalidPosition - edge).Normalized() * (holeRimRadius - edgeTolerance);
            var distance = Vector3.Distance(invalidPosition, candidate);
            if (distance < bestDistance && IsPositionValid(candidate))
                (best, bestDistance) = (candidate, distance);
        }

        return best;
    }

    /// <summary>Whether the whole rim would be on the floor there.</summary>
    public bool IsPositionValid(Vector3 position) => CircleInBoxChecker.IsCircleCovered(position, holeRimRadius, validColliders);

    public bool IsPointInAnyCollider(Vector3 point) => validColliders.Exists(box => IsPointInBoxCollider(point, box));

    public bool IsPointInBoxCollider(Vector3 point, BoxCollider box) =>
        new Bounds(box.Centre, box.Size + new Vector3(2 * edgeTolerance)).Contains(box.Node.ToLocal(point));

    protected override void OnPhysicsStep()
    {
        if (currentPosition == lastMovePosition)
            return;
        lastMovePosition = currentPosition;
        MoveOpening();
    }

    private bool CanTravel(Vector3 position) => CircleInBoxChecker.IsCircleCovered(position, clearance, validColliders);

    /// <summary>A step bent around a jutting corner, on which sliding along x or z would leave the hole stuck.</summary>
    private Vector3? RoundCorner(Vector3 from, Vector3 step)
    {
        foreach (var degrees in CornerBends)
        {
            var bent = Vector3.Transform(step, Maths.Euler(0, degrees, 0)) * MathF.Cos(float.DegreesToRadians(degrees));
            // A straight edge soon blocks the bent way too, and must not push the hole aside.
            if (CanTravel(from + bent) && CanTravel(from + bent.Normalized() * clearance))
                return from + bent;
        }

        return null;
    }

    private void InitHole()
    {
        holePlane = ndHolePlane.Get<DynamicHolePlane>();
        hole = ndBlackHole.Get<Hole>();
        ndBlackHole.Position = currentPosition = lastMovePosition = lastValidPosition = config.hole.ToVector3().OnFloor();
        ndSizeUpAnim.Active = false;
    }

    private void InitFloorCut()
    {
        groundMaterials = [.. ndGrounds.Concat(ndWaters).Select(node => node.Get<ModelRenderer>().Material).Distinct()];
        foreach (var material in groundMaterials)
            material.SetFloat("_HoleRadius", HoleRadius);
        // A level may start the hole with its rim over the edge.
        if (!IsPositionValid(currentPosition))
            currentPosition = lastMovePosition = lastValidPosition = FindClosestValidPosition(currentPosition);
        ShowHoleAt(currentPosition);
        MoveOpening();
    }

    private void ShowHoleAt(Vector3 position)
    {
        ndBlackHole.Position = position;
        foreach (var material in groundMaterials)
            material.SetVector("_HoleCenter", new Vector4(position, 0));
        if (ndHoleArrow == null)
            return;
        ndHoleArrow.Position = position + heading * arrowDistance;
        ndHoleArrow.Rotation = Maths.LookRotation(heading);
    }

    /// <summary>The ring and the gap in the floor always move together, or things would fall between them.</summary>
    private void MoveOpening()
    {
        holeRb.MovePosition(currentPosition);
        holePlane.holeCenter = currentPosition;
        holePlane.UpdateHole();
    }
}
