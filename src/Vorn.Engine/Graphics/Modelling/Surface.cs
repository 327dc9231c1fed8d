namespace Vorn.Engine.Graphics;

/// <summary>The faces of one shape. It works out its own normals: smooth over gentle bends, sharp at creases.</summary>
internal sealed class Surface
{
    private const float CreaseCosine = 0.42f;
    private const float WeldsPerUnit = 4096;

    /// <summary>Of all faces, one after the other.</summary>
    private readonly List<Vector3> corners = [];

    private readonly List<Face> faces = [];

    public IEnumerable<Vector3> Corners => corners;

    /// <summary>Adds a convex face, less any corners that coincide, as they do at the poles of a ball.</summary>
    public void AddFace(params ReadOnlySpan<Vector3> outline)
    {
        Span<Vector3> distinct = stackalloc Vector3[outline.Length];
        var count = 0;
        for (var i = 0; i < outline.Length; i++)
        {
            if (Weld(outline[i]) != Weld(outline[(i + 1) % outline.Length]))
                distinct[count++] = outline[i];
        }

        if (count < 3 || AreaVector(distinct[..count]) is var area && area == Vector3.Zero)
            return;
        faces.Add(new Face(corners.Count, count, area, Vector3.Normalize(area)));
        corners.AddRange(distinct[..count]);
    }

    /// <summary>Adds a sheet of quads. From the front, rows run upward and columns from right to left.</summary>
    public Surface AddGrid(int rows, int columns, Func<int, int, Vector3> point)
    {
        var points = new Vector3[rows * columns];
        faces.EnsureCapacity(faces.Count + points.Length);
        corners.EnsureCapacity(corners.Count + 4 * points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = point(i / columns, i % columns);
            if (i >= columns && i % columns > 0)
                AddFace(points[i - columns - 1], points[i - columns], points[i], points[i - 1]);
        }

        return this;
    }

    public (List<Vector3> Positions, List<Vector3> Normals, List<int> Indices) Triangulate()
    {
        var joints = Join();
        List<Vector3> positions = new(faces.Count), normals = new(faces.Count);
        var indices = new List<int>(3 * (corners.Count - 2 * faces.Count));
        foreach (var face in faces)
        {
            for (var corner = face.First; corner < face.First + face.Count; corner++)
            {
                joints[corner].Vertex = VertexAt(corner);
                if (corner >= face.First + 2)
                    indices.AddRange(joints[face.First].Vertex, joints[corner - 1].Vertex, joints[corner].Vertex);
            }
        }

        return (positions, normals, indices);

        int VertexAt(int corner)
        {
            var normal = NormalAt(corner);
            for (var other = joints[corner].First; other != corner; other = joints[other].Next)
            {
                if (normals[joints[other].Vertex] == normal)
                    return joints[other].Vertex;
            }

            positions.Add(corners[corner]);
            normals.Add(normal);
            return positions.Count - 1;
        }

        // Weighting by area keeps broad faces flat and leaves the curve to their bevels.
        Vector3 NormalAt(int corner)
        {
            var (facing, sum) = (faces[joints[corner].Face].Facing, Vector3.Zero);
            for (var other = joints[corner].First; other != Joint.None; other = joints[other].Next)
            {
                var face = faces[joints[other].Face];
                if (Vector3.Dot(face.Facing, facing) > CreaseCosine)
                    sum += face.Area;
            }

            return Vector3.Normalize(sum);
        }
    }

    private static Vector3 Weld(Vector3 point) => Vector3.Round(point * WeldsPerUnit);

    private static Vector3 AreaVector(ReadOnlySpan<Vector3> face) => Vector3.Cross(face[2] - face[0], face[^1] - face[1]);

    private Joint[] Join()
    {
        var joints = new Joint[corners.Count];
        var latest = new Dictionary<Vector3, int>(faces.Count);
        foreach (var (index, face) in faces.Index())
        {
            for (var corner = face.First; corner < face.First + face.Count; corner++)
            {
                joints[corner] = new Joint { Face = index, First = corner, Next = Joint.None };
                var point = Weld(corners[corner]);
                if (latest.TryGetValue(point, out var before))
                    (joints[corner].First, joints[before].Next) = (joints[before].First, corner);
                latest[point] = corner;
            }
        }

        return joints;
    }

    private readonly record struct Face(int First, int Count, Vector3 Area, Vector3 Facing);

    /// <summary>A corner of a face, as a link in the chain of all the corners that lie at one point.</summary>
    private record struct Joint(int Face, int First, int Next, int Vertex)
    {
        public const int None = -1;
    }
}
