namespace Vorn.Engine.Graphics;

/// <summary>Indexed triangles with a normal and a colour at each vertex. Seen from the front they run clockwise.</summary>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, Vector3[] colors, int[] indices)
{
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public Vector3[] Colors { get; } = colors;
    public int[] Indices { get; } = indices;
}
