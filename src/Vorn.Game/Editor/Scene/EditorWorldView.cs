/*
 * Builds the editor scene in code. Build sets a landscape screen, makes the camera and the parent
 * nodes, hands them to a HoleEditorScene, lays the pressable surface, has HoleEditorView build on
 * the editor and adds the editor to the root last. The cross hairs and the surface both take their
 * size from the editor's grid, so they stay in step with it.
 */
namespace Vorn.Game.Editor;

/// <summary>The editor's scene before anything is placed in it: the camera, the surface to press on and the markers.</summary>
internal static class EditorWorldView
{
    private const float CameraPitch = 60;
    private const float CameraDistance = 24;

    private static readonly Color Blueprint = Color.Hex(0x2f6fb5);

    public static Node HoleMarker(Node parent) =>
        new Node("BlackHole", parent).AddModel(AppConstant.GamePrefix + "Hole/Marker").Node;

    [Scene(SceneName.Editor)]
    private static void Build()
    {
        Screen.SetShape(16, 9);
        Scenes.Leaving += TurnToPortrait;
        PersistentUI.Create();

        var root = new Node(SceneName.Editor);
        var editor = new HoleEditorScene
        {
            mCamera = Camera(root),
            ndGroundView = new Node("Ground", root),
            ndGameView = new Node("Items", root),
            ndLineView = new Node("Lines", root),
            ndMouseView = new Node("Preview", root),
            blackHole = HoleMarker(root),
            selectionMaterial = new Material("graphics/Lit"),
            gridColor = Color.White.WithAlpha(0.2f),
            lineWidth = 0.015f,
        };
        editor.selectionMaterial.SetColor("_Wash", Color.Hex(0xff3df0, 0.75f));

        var side = editor.gridSize * editor.cellSize;
        // The box is one unit thick and centred half a unit down, so its top lies at height 0.
        // Presses are turned into grid points by looking for this tag.
        new Node("Surface", root) { Tag = Tags.Ground }.Add(new BoxCollider(-Vector3.UnitY / 2, new Vector3(side, 1, side)));
        editor.ndMouseFollow = new Node("CrossHairs", root).With(new CrossHairs(editor.ndMouseView, side / 2));
        HoleEditorView.Build(editor);
        root.Add(editor);
    }

    // A level is tried in the shape in which it will be played.
    private static void TurnToPortrait()
    {
        // The handler removes itself, so it runs once per visit and handlers don't pile up.
        Scenes.Leaving -= TurnToPortrait;
        Screen.SetShape(9, 16);
    }

    private static Camera Camera(Node root)
    {
        var node = new Node("Camera", root) { LocalEuler = new Vector3(CameraPitch, 0, 0) };
        // Backing away along the view direction keeps the origin in the centre, about 20.8 up and
        // 12 back. The angle must be set first, as Forward follows from it.
        node.Position = node.Forward * -CameraDistance;
        return node.Add(new Camera { Background = Blueprint });
    }

    /// <summary>Two lines across the grid that meet under the pointer, to line things up by.</summary>
    private sealed class CrossHairs(Node pointer, float reach) : Component
    {
        private const float Height = 0.06f;

        private readonly LineRenderer across = new() { Color = Palette.Gold }, along = new() { Color = Palette.Gold };

        protected override void OnCreated() => Node.With(across).With(along);

        protected override void OnLateFrame()
        {
            // The pointer's own height is dropped, and 0.06 keeps the lines above the floor tiles,
            // which stand 0.02 up.
            var at = pointer.Position with { Y = Height };
            (across.From, across.To) = (at with { X = -reach }, at with { X = reach });
            (along.From, along.To) = (at with { Z = -reach }, at with { Z = reach });
        }
    }
}
