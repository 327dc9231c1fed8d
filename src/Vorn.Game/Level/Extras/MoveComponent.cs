namespace Vorn.Game.Level;

/// <summary>The line along which a moving piece travels.</summary>
public enum MoveType
{
    None = 0,
    UpDown = 1,
    LeftRight = 2,
}

/// <summary>Carries a flat piece to and fro over a number of cells around where it started.</summary>
public sealed class MoveComponent : Component
{
    private Vector3 axis;
    private Vector3 startPos;
    private float reach;
    private float travelled;
    private float moveSpeed = 2;

    public void Init(int moveType, int moveCount, Vector2 gridSize)
    {
        axis = (MoveType)moveType == MoveType.LeftRight ? Vector3.UnitX : Vector3.UnitY;
        (startPos, travelled, reach) = (Node.Position, 0, Vector2.Dot(gridSize, axis.XY()) * moveCount / 2);
    }

    protected override void OnPhysicsStep()
    {
        if (reach <= 0)
            return;

        travelled = Shuttle.Step(travelled, ref moveSpeed, -reach, reach, Time.PhysicsStep);
        Node.Position = startPos + axis * travelled;
    }
}

/// <summary>Even motion that bounces between two ends.</summary>
internal static class Shuttle
{
    public static float Step(float position, ref float speed, float min, float max, float seconds)
    {
        var next = position + speed * seconds;
        var end = Math.Clamp(next, min, max);
        if (end != next)
            speed = MathF.CopySign(speed, end - next);
        return 2 * end - next;
    }
}
