namespace Vorn.Game.Data;

/// <summary>A layout of the level editor.</summary>
public sealed class PositionConfig
{
    public int id;
    public float y;
    public Vector3 rotation;
    public float scale;
    public List<Vector3> positions = [];

    public PositionConfig2 CreatePos2() =>
        new() { id = id, y = y, scale = scale, rotation = ToList(rotation), positions = positions.ConvertAll(ToList) };

    private static List<float> ToList(Vector3 vector) => Utils.Instance.VectorToList(vector);
}

/// <summary>A layout as its table holds it, with each vector as a list.</summary>
public sealed class PositionConfig2
{
    public int id;
    public float y;
    public float scale;
    public List<float> rotation = [];
    public List<List<float>> positions = [];

    public PositionConfig CreatePos() => new()
    {
        id = id,
        y = y,
        scale = scale,
        rotation = Utils.Instance.ListToVector3(rotation),
        positions = positions.ConvertAll(Utils.Instance.ListToVector3),
    };
}
