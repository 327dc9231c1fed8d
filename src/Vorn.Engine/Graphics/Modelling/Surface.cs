namespace Vorn.Engine.Graphics;

/// <summary>The faces of one shape. It works out its own normals: smooth over gentle bends, sharp at creases.</summary>
internal sealed class Surface
{
    private const float CreaseCosine = 0.42f;
    private const float WeldsPerUnit = 4096;

    private readonly List<Vector3[]> faces = [];

    public IEnumerable<Vector3> Corners => faces.SelectMany(face => face);

    /// <summary>Adds a convex face, less any corners that coincide, as they do at the poles of a ball.</summary>
    public void AddFace(params Vector3[] corners)
    {
        var distinct = corners.Where((corner, i) => Weld(corner) != Weld(corners[(i + 1) % corners.Length])).ToArray();
        if (distinct.Length >= 3 && AreaVector(distinct) != Vector3.Zero)
            faces.Add(distinct);
    }

    /// <summary>Adds a sheet of quads. From the front, rows run upward and columns from right to left.</summary>
    public Surface AddGrid(int rows, int columns, Func<int, int, Vector3> point)
    {
        var points = Enumerable.Range(0, rows * columns).Select(i => point(i / columns, i % columns)).ToArray();
        for (var i = columns; i < points.Length; i++)
        {
            if (i % columns > 0)
                AddFace(points[i - columns - 1], points[i - columns], points[i], points[i - 1]);
        }

        return this;
    }

    public (List<Vector3> Positions, List<Vector3> Normals, List<int> Indices) Triangulate()
    {
        var areas = faces.ConvertAll(AreaVector);
        var areasAt = faces.SelectMany((face, i) => face.Select(corner => (Corner: corner, Area: areas[i])))
            .ToLookup(use => Weld(use.Corner), use => use.Area);
        var (positions, normals, indices) = (new List<Vector3>(), new List<Vector3>(), new List<int>());
        var vertices = new Dictionary<(Vector3, Vector3), int>();
        for (var i = 0; i < faces.Count; i++)
        {
            var facing = Vector3.Normalize(areas[i]);
            var corners = Array.ConvertAll(faces[i], corner => Vertex(corner, NormalAt(corner, facing)));
            for (var corner = 2; corner < corners.Length; corner++)
                indices.AddRange(corners[0], corners[corner - 1], corners[corner]);
        }

        return (positions, normals, indices);

        // Weighting by area keeps broad faces flat and leaves the curve to their bevels.
        Vector3 NormalAt(Vector3 corner, Vector3 facing)
        {
            var sum = Vector3.Zero;
            foreach (var area in areasAt[Weld(corner)])
            {
                if (Vector3.Dot(Vector3.Normalize(area), facing) > CreaseCosine)
                    sum += area;
            }

            return Vector3.Normalize(sum);
        }

        int Vertex(Vector3 position, Vector3 normal)
        {
            if (vertices.TryAdd((Weld(position), normal), positions.Count))
            {
                positions.Add(position);
                normals.Add(normal);
            }

            return vertices[(Weld(position), normal)];
        }
    }

    private static Vector3 Weld(Vector3 point) => Vector3.Round(point * WeldsPerUnit);

    private static Vector3 AreaVector(Vector3[] face) => Vector3.Cross(face[2] - face[0], face[^1] - face[1]);
}
