/*
 * Checks the 3D models against the code and tables that use them. Each rule yields a line for a
 * fault it finds and nothing for a model or row that passes. EachBuildsUndistorted starts from the
 * model files, while the two other rules start from the item and floor rows and look up the model
 * that each row names, so a row without a model is caught there.
 */
namespace Vorn.Tools;

internal static class ModelRules
{
    private const float MaxDistortion = 0.16f;
    private const float LevelPixelsPerUnit = 150;
    private const float Hundredths = 100;

    private static IEnumerable<HoleItemConfig> Items => ConfigMan.Instance.holeItemMap.Values.SelectMany(rows => rows);

    [Rule]
    public static IEnumerable<string> EachBuildsUndistorted()
    {
        foreach (var file in ResourceFiles.List("", "*" + Model.Extension))
        {
            var model = Model.Load(Path.GetRelativePath(ResourceFiles.SourceRoot, file)[..^Model.Extension.Length]);
            var mesh = model.GetMesh(LevelPixelsPerUnit);
            if (mesh.Positions.Length is 0 or > ushort.MaxValue || !mesh.Normals.All(normal => float.IsFinite(normal.X)))
                yield return $"{model.Path} makes no mesh that can be drawn";
            // Dividing by X leaves only the proportions: a stretch of (2, 2.2, 2) becomes (1, 1.1,
            // 1) and passes, while (2, 2.4, 2) is 0.2 off and is reported.
            if (!Vector3.LessThanAll(Vector3.Abs(model.Stretch / model.Stretch.X - Vector3.One), new Vector3(MaxDistortion)))
                yield return $"{model.Path} is stretched to its size by {model.Stretch / model.Stretch.X:0.00}";
            if (Material.Find(model.MaterialPath) is not { } material || ResourceFiles.Find(material.Shader + ".frag") == null)
                yield return $"{model.Path} lacks its material or shader";
        }
    }

    [Rule]
    public static IEnumerable<string> ItemsMatchTheirRows()
    {
        // The last upgrade row stands for the widest hole, which holds only while radius rises
        // down the table, as TableRules.Growth demands.
        var widestHole = 2 * TripleScene.HoleRadius * ConfigMan.Instance.holeUpgradeConfigs[^1].radius;
        foreach (var item in Items)
        {
            if (Model.Find(AppConstant.GamePrefix + item.prefab)?.Collider is not { } collider)
            {
                yield return $"item {item.id} has no model with a collider at {item.prefab}";
                continue;
            }

            // The tolerance is for the whole vector, so being 0.3 off on all three axes makes 0.52
            // and is reported.
            if (Vector3.Distance(collider.Size * Hundredths, new Vector3(item.x, item.y, item.z)) > 0.5f)
                yield return $"item {item.id} is {collider.Size * Hundredths:0} as a model, but not in its row";
            if (collider.Kind != ShapeKind.Box && collider.Size.X != collider.Size.Z)
                yield return $"item {item.id} is not round, but its collider is";
            if (collider.Width >= widestHole)
                yield return $"item {item.id} fits no hole";
            if (item.topId > 0 && ConfigMan.Instance.GetHoleItemConfig(item.topId) == null)
                yield return $"item {item.id} stacks an unknown item";
        }
    }

    /// <summary>
    /// The inner edge needs a model but may be smaller than its cells. Height is not compared.
    /// </summary>
    [Rule]
    public static IEnumerable<string> FloorPiecesMatchTheirRows() =>
        from ground in ConfigMan.Instance.holeGroundMap.Values.SelectMany(rows => rows)
        let size = Model.Find(AppConstant.GamePrefix + ground.prefab)?.Bounds.Size
        where size == null || ground.id != GroundHelper.InnerEdge && (size.Value.X < ground.x || size.Value.Z < ground.z)
        select $"floor piece {ground.id} has no model that covers its cells at {ground.prefab}";
}
