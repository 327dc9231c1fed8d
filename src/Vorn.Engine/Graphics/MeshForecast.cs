namespace Vorn.Engine.Graphics;

/// <summary>Builds a new scene's meshes before they are asked for, so that none has to be built in the middle of play.</summary>
internal static class MeshForecast
{
    /// <summary>The details, counted from the first, that a camera goes through as it backs away.</summary>
    private static readonly int[] Receding = [-1, -2, -3];

    /// <summary>What is not solid may also swell, as effects do.</summary>
    private static readonly int[] RecedingOrSwelling = [1, -1, 2, -2, -3];

    /// <summary>Builds what the first frame may need on all cores, and goes on to the rest in the background.</summary>
    public static void Prepare(float pixelsPerUnit)
    {
        var first = Node.FindAll<ModelRenderer>()
            .Select(shown => (shown.Model, Detail: Model.DetailFor(pixelsPerUnit * ScaleOf(shown.Node))))
            .Distinct()
            .ToList();
        Parallel.ForEach(first, mesh => mesh.Model.MeshAt(mesh.Detail));
        Task.Run(() =>
        {
            foreach (var (model, detail) in first)
            {
                foreach (var change in model.Collider == null ? RecedingOrSwelling : Receding)
                    model.MeshAt(detail + change);
            }
        });
    }

    // An effect waits for its turn at no size at all.
    private static float ScaleOf(Node node) => node.WorldScale.X is > 0 and var scale ? scale : 1;
}
