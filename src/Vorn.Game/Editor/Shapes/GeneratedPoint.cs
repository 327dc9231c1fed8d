namespace Vorn.Game.Editor;

/// <summary>One place in a shape of concentric rings.</summary>
public sealed class GeneratedPoint
{
    public Vector3 position;
    public Quaternion rotation;
    public float radius;

    /// <summary>0 for the innermost ring.</summary>
    public int ringIndex;

    public int layerIndex;

    /// <summary>The ring's size in rings from the centre, which need not be whole.</summary>
    public float ringNumber;
}
