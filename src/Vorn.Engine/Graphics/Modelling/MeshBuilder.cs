using System.Runtime.InteropServices;

namespace Vorn.Engine.Graphics;

/// <summary>Joins the pieces of a model into one mesh.</summary>
internal static class MeshBuilder
{
    /// <summary>Pieces no larger than this many tolerances would be specks, and are left out.</summary>
    private const float SpeckSize = 3;

    /// <summary>The tolerance when measuring a shape, as a share of its largest number.</summary>
    private const float MeasuringError = 0.004f;

    public static Bounds Measure(IEnumerable<Piece> pieces) => Bounds.Around(
    [
        .. from piece in pieces
           group piece.Placement by piece.Shape into copies
           from corner in copies.Key.Build(copies.Key.Numbers.Max(MathF.Abs) * MeasuringError).Corners
           from placement in copies
           select Vector3.Transform(corner, placement),
    ]);

    /// <summary>Builds the pieces, moved by <paramref name="fit"/>, to within a tolerance in their own units.</summary>
    public static Mesh Build(IEnumerable<Piece> pieces, Matrix4x4 fit, float tolerance)
    {
        List<Vector3> positions = [], normals = [], colors = [];
        List<int> indices = [];
        foreach (var copies in pieces.GroupBy(piece => piece.Shape))
        {
            var shape = copies.Key.Build(tolerance).Triangulate();
            var bounds = Bounds.Around(CollectionsMarshal.AsSpan(shape.Positions));
            if (Vector3.LessThanAll(bounds.Size, new Vector3(tolerance * SpeckSize)))
                continue;

            foreach (var (_, paint, placement) in copies)
            {
                var matrix = placement * fit;
                Matrix4x4.Invert(matrix, out var inverse);
                var mirrored = matrix.GetDeterminant() < 0;
                var first = positions.Count;
                for (var i = 0; i < shape.Indices.Count; i++)
                    indices.Add(first + shape.Indices[mirrored ? ^(i + 1) : i]);

                for (var i = 0; i < shape.Positions.Count; i++)
                {
                    var (position, normal) = (shape.Positions[i], shape.Normals[i]);
                    positions.Add(Vector3.Transform(position, matrix));
                    normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(inverse))));
                    colors.Add(Vector3.Lerp(paint.Bottom, paint.Top, Maths.InverseLerp(bounds.Min.Y, bounds.Max.Y, position.Y)));
                }
            }
        }

        return new Mesh([.. positions], [.. normals], [.. colors], [.. indices]);
    }
}
