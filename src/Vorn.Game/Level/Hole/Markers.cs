namespace Vorn.Game.Level;

/// <summary>Gives one body a gravity of its own.</summary>
public sealed class CustomGravity : Component
{
    public const float globalGravity = -9.81f;

    public float gravityScale = 1;

    private RigidBody m_rb = null!;

    protected override void OnEnabled()
    {
        m_rb = Node.Get<RigidBody>();
        m_rb.UseGravity = false;
    }

    protected override void OnPhysicsStep() => m_rb.AddForce(Vector3.UnitY * (globalGravity * gravityScale * m_rb.Mass));
}

/// <summary>Marks an obstacle as one of a group.</summary>
public sealed class BottomObstacle : Component
{
    public int group;
}

/// <summary>An item of the editor that stands for several.</summary>
public sealed class UnionItem : Component
{
    public List<int> values = [];
}
