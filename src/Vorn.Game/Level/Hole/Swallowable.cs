namespace Vorn.Game.Level;

/// <summary>Something that can fall into the hole.</summary>
public abstract class Swallowable : Component
{
    private const float OutlineWidth = 3;

    /// <summary>Unique among everything swallowable in the level.</summary>
    public int itemId;

    public Outlinable? outlinable;

    /// <summary>It lies over the opening.</summary>
    public bool addDownForce;

    public Vector3 downForce = new(0, -20, 0);

    public RigidBody rb => field ??= Node.Get<RigidBody>();

    public void AddDownForce() => addDownForce = true;

    public void RemoveDownForce() => addDownForce = false;

    /// <summary>One physics step's push. The hole calls it, so that the thousands of things elsewhere need no step.</summary>
    public void ApplyDownForce()
    {
        if (addDownForce)
            rb.AddForce(downForce * Time.PhysicsStep);
    }

    public void ShowSelectedAnim()
    {
        outlinable ??= Node.Add(new Outlinable { Color = Constant.SelectColor, Width = OutlineWidth });
        outlinable.Enabled = true;
    }

    public void HideSelectedAnim() => outlinable?.Enabled = false;
}

/// <summary>A placed item of the catalogue.</summary>
public sealed class GameItem : Swallowable
{
    public HoleItemConfig itemConfig = null!;

    /// <summary>The magnet has pulled it.</summary>
    public bool accelerated;

    public void SetAccelerated(bool a) => accelerated = a;

    public bool IsAccelerated() => accelerated;
}

/// <summary>A bomb, a coin or a pickup; its node's tag says which.</summary>
public sealed class GameProp : Swallowable;
