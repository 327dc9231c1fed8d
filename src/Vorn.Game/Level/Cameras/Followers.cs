namespace Vorn.Game.Level;

/// <summary>Trails a target from above and behind.</summary>
public sealed class CameraFollow : Component
{
    public Node? target;
    public float height = 10;
    public float distance = 10;
    public float angle = 45;
    public float smoothSpeed = 5;

    protected override void OnLateFrame()
    {
        if (target == null)
            return;
        var t = Maths.Clamp01(smoothSpeed * Time.Delta);
        Node.Position = Vector3.Lerp(Node.Position, target.Position + new Vector3(0, height, -distance), t);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, Maths.Euler(angle, 0, 0), t);
    }
}

/// <summary>Keeps the distance to a target that it had when it was told to follow.</summary>
public sealed class CameraFlow : Component
{
    public Node target = null!;
    public Vector3 offset;
    public bool flowed;

    public void StartFlow() => (offset, flowed) = (target.Position - Node.Position, true);

    public void StopFlow() => flowed = false;

    protected override void OnFrame()
    {
        if (flowed)
            Node.Position = target.Position - offset;
    }
}

/// <summary>Stays right above a node, at a fixed height.</summary>
public sealed class StrictFollower : Component
{
    public Node target = null!;
    public float offset;

    protected override void OnLateFrame() => Node.Position = target.Position with { Y = offset };
}

/// <summary>Stays right above a body, at a fixed height.</summary>
public sealed class StrictFollowerRb : Component
{
    public RigidBody target = null!;
    public float offset;

    protected override void OnLateFrame() => Node.Position = target.Centre with { Y = offset };
}
