using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Level;

/// <summary>The level scene before a level is built in it: the camera, the sea and the hole.</summary>
internal static class LevelWorldView
{
    private const float CameraPitch = 60;
    private const float CameraDistance = 10.5f;

    /// <summary>On a 9:16 screen; a taller one sees as much across and more along.</summary>
    private const float FieldOfView = 40;

    private const float WaterTileSize = 20;
    private const int WaterTilesOut = 3;

    /// <summary>How far from the hole the camera can see floor at its first distance, to the sides and ahead.</summary>
    public static Vector2 ViewReach
    {
        get
        {
            var pitch = float.DegreesToRadians(CameraPitch);
            var height = CameraDistance * MathF.Sin(pitch);
            var topRay = pitch - MathF.Atan(HalfHeight);
            var depth = height / MathF.Sin(topRay) * MathF.Cos(pitch - topRay);
            var ahead = height / MathF.Tan(topRay) - CameraDistance * MathF.Cos(pitch);
            return new Vector2(depth * HalfHeight * Screen.Width / Screen.Height, ahead);
        }
    }

    /// <summary>Half the view's height at a depth of 1.</summary>
    private static float HalfHeight =>
        MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) * MathF.Max(Screen.Height / Screen.Width * 9 / 16, 1);

    [Scene(SceneName.Level)]
    private static void Build()
    {
        var scene = new TripleScene();
        var root = new Node(SceneName.Level);
        scene.ndOcean = Ocean(root);
        scene.ndGroundView = new Node("Ground", root);
        scene.ndGameView = new Node("Items", root);
        scene.ndHolePlane = new Node("HolePlane", root).With(new DynamicHolePlane { holeRadius = TripleScene.HoleRadius });
        var hole = BuildHole(scene, root);
        scene.mCamera = Camera(root);
        LevelHudView.Build(scene);
        root.Add(scene);
        root.With(new JamBreaker(scene)).With(new EdgeDraught(scene)).With(new FloorGuard());
        HoleTag(scene).Bind(out hole.lblSize);
    }

    private static Node Ocean(Node root)
    {
        var ocean = new Node("Ocean", root);
        for (var x = -WaterTilesOut; x <= WaterTilesOut; x++)
            for (var z = -WaterTilesOut; z <= WaterTilesOut; z++)
                Piece("Ocean/Water", ocean).Position = new Vector3(x, 0, z) * WaterTileSize;
        return ocean;
    }

    private static Hole BuildHole(TripleScene scene, Node root)
    {
        var body = scene.ndBlackHole = new Node("BlackHole", root);
        var hole = body.Add<Hole>();
        var counter = body.Add<HoleScore>();
        Piece("Hole/Shaft", body);
        scene.ndSizeUpAnim = WorldEffects.SizeUp(body);
        scene.ndHoleArrow = Piece("Hole/Arrow", root);

        // The rim grows wider but no higher, so it can't be a child of the hole.
        scene.ndHoleRim = new Node("Rim", root).With(new StrictFollower { target = body });
        var lip = Piece("Hole/Rim", scene.ndHoleRim);
        hole.ndProgress = Piece("Hole/Progress", lip);
        counter.Swallowed += lip.Add(new HoleGulp(WorldEffects.Crumbs(body))).Play;

        scene.holeRb = new Node("Ring", root).Add(new RingColliderGenerator
        {
            radiusReference = RadiusReference.InnerRadius,
            ringRadius = TripleScene.HoleRadius,
            // A floor tile that is switched off reaches up to its diagonal beyond the opening.
            thickness = 1.6f,
            height = 6,
            segments = 24,
            collisionLayer = Tags.Ground,
        });
        return hole;
    }

    private static Camera Camera(Node root)
    {
        var node = new Node("Camera", root) { LocalEuler = new Vector3(CameraPitch, 0, 0) };
        node.Position = node.Forward * -CameraDistance;
        return node.Add(new Camera { FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(HalfHeight)) });
    }

    /// <summary>The hole's level, on a tag that hangs from the near side of the rim, beneath the rest of the HUD.</summary>
    private static Node HoleTag(TripleScene scene)
    {
        var label = Heading(size: 22).OnHue(Hue.Purple);
        var tag = Row(0, label).Padded(14, 3).Backed(Palette.Purple, radius: 17).With(new RimTag(scene));
        tag.SetParent(scene.mCanvas);
        tag.SiblingIndex = 0;
        return label;
    }

    private static Node Piece(string path, Node parent) => new Node(path, parent).AddModel(AppConstant.GamePrefix + path).Node;

    private sealed class RimTag(TripleScene scene) : Component
    {
        private const float Drop = 16;

        protected override void OnLateFrame()
        {
            var nearSide = scene.ndBlackHole.Position - Vector3.UnitZ * scene.holeRimRadius;
            Node.Position = (scene.mCamera.WorldToScreenPoint(nearSide).XY() - new Vector2(0, Drop)).WithZ();
        }
    }
}
