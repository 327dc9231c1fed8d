namespace Vorn.Game.Framework;

/// <summary>Keeps its node at a fixed distance from another, once it is told to follow.</summary>
public sealed class PosFlow : Component
{
    public Node target = null!;

    private Vector3 offset;
    private bool follow;

    public void Follow()
    {
        if (!follow)
            (follow, offset) = (true, target.LocalPosition - Node.LocalPosition);
    }

    protected override void OnFrame()
    {
        if (follow)
            Node.LocalPosition = target.LocalPosition - offset;
    }
}
