namespace Vorn.Game.Data;

/// <summary>One kind of floor tile, with its footprint in floor cells.</summary>
public sealed class GroundConfig
{
    public int id;
    public string prefab = "";
    public string image = "";
    public float x;
    public float z;
    public GroundType type;
}
