namespace Vorn.Engine.Graphics;

/// <summary>A component that is drawn in the world for as long as it is active.</summary>
public abstract class Drawable : Component
{
    internal static readonly HostStatic<List<Drawable>> Showing = new(() => []);

    private int slot;

    internal abstract void Draw(DrawList list);

    protected sealed override void OnEnabled()
    {
        slot = Showing.Value.Count;
        Showing.Value.Add(this);
    }

    protected sealed override void OnDisabled()
    {
        var showing = Showing.Value;
        showing[slot] = showing[^1];
        showing[slot].slot = slot;
        showing.RemoveAt(showing.Count - 1);
    }
}
