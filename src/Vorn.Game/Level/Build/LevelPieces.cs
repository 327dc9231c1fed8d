namespace Vorn.Game.Level;

/// <summary>Makes the things of a level from their models: drawn, solid and tagged. The editor places the same ones.</summary>
public static class LevelPieces
{
    public const string Bomb = "Items/Bomb";
    public const string Gold = "Items/Gold";
    public const string Timer = "Items/Timer";
    public const string Power = "Items/Power";

    private const float SlabThickness = 0.2f;
    private const float InnerCornerSize = 0.1f;

    /// <summary>The floor and the ring have no friction of their own, so this alone says how things slide.</summary>
    public static readonly PhysicsMaterial Grip = new(0.5f);

    /// <summary>An item, bomb, coin or pickup, with a body that rests until it is released.</summary>
    public static Node Create(string prefab, Node? parent)
    {
        var model = AddModel(prefab, parent, TagOf(prefab));
        var shape = model.Model.Collider ?? new ColliderShape(ShapeKind.Box, model.Model.Bounds.Centre, model.Model.Bounds.Size);
        model.Node.Add(new Collider(shape) { Material = Grip });
        return model.Node.Add<RigidBody>().Node;
    }

    /// <summary>A floor piece, with a box as large as its footprint.</summary>
    public static Node CreateGround(GroundConfig ground, Node? parent)
    {
        var size = new Vector3(ground.x, SlabThickness, ground.z);
        var centre = new Vector3(0, -SlabThickness / 2, 0);
        if (ground.id == GroundHelper.InnerEdge)
        {
            // It stands in an empty cell, and whatever its box covers becomes walkable.
            size = size with { X = InnerCornerSize, Z = InnerCornerSize };
            centre += new Vector3(-1, 0, 1) * (1 - InnerCornerSize) / 2;
        }

        return AddModel(ground.prefab, parent, Tags.Ground).Node.Add(new BoxCollider(centre, size)).Node;
    }

    private static ModelRenderer AddModel(string prefab, Node? parent, string tag) =>
        new Node(Path.GetFileName(prefab), parent) { Tag = tag }.AddModel(AppConstant.GamePrefix + prefab);

    private static string TagOf(string prefab) => prefab switch
    {
        Bomb => Tags.Bomb,
        Gold => Tags.Gold,
        Timer => Tags.Timer,
        Power => Tags.Power,
        _ => Tags.Item,
    };
}
