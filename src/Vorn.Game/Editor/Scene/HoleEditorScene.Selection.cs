/*
 * Turns a dragged screen rectangle into a set of nodes, which are then either copied onto the
 * pointer or deleted. StartSelection opens the drag, UpdateSelection follows the pointer and marks
 * what lies inside, and EndSelection updates once more before FinalizeSelection lets isLeftMouse
 * decide between HoldCopies and Delete. PlaceCopyedObject pastes the held copies, while DeleteAt
 * removes a single piece without a drag. Marked nodes wear selectionMaterial, so their own
 * materials have to be put back before a selection is dropped.
 */
namespace Vorn.Game.Editor;

// The selection rectangle, and copying, pasting and deleting.
public sealed partial class HoleEditorScene
{
    private const int BoxCorners = 8;

    public Color rectangleColor = new(0.2f, 0.4f, 0.8f, 0.2f);
    public Color borderColor = new(0.1f, 0.3f, 1, 0.8f);
    public float borderThickness = 2;

    private readonly List<Node> selectedObjects = [];
    /// <summary>
    /// Filled together with selectedObjects by PreviewSelection and emptied with it by
    /// ClearSelectionPreview.
    /// </summary>
    private readonly Dictionary<Node, Material> originalMaterials = [];

    /// <summary>The copies that ride with the pointer, to be pasted.</summary>
    private readonly List<Node> copyedItems = [];

    private bool isDragging;
    private Vector2 startMousePosition;
    private Vector2 currentMousePosition;
    private Rect selectionRect;

    public void StartSelection()
    {
        ndSelection.Active = isDragging = true;
        startMousePosition = currentMousePosition = Input.Pointer;
        UpdateSelectionRect();
    }

    public void EndSelection()
    {
        if (!isDragging)
            return;
        // One last update, so that the selection matches where the pointer was let go.
        UpdateSelection();
        ndSelection.Active = isDragging = false;
        FinalizeSelection();
    }

    public Vector3 GetSelectionCenterScreenPosition() => selectionRect.Centre.WithZ(0.5f);

    /// <summary>Pastes one more set of the held copies, around the pressed point.</summary>
    public void PlaceCopyedObject(Vector2 pressPosition)
    {
        // A press that misses the ground pastes nothing. A copy's local position serves as its
        // offset from the pressed point, which keeps the arrangement: an offset of (2, 0, 1)
        // pasted at (10, 0, 4) goes to (12, 0, 5).
        List<Node> pasted = GroundPointAt(pressPosition) is { } point
            ? [.. copyedItems.SelectMany(copy => Clone(copy, ndGameView, point + copy.LocalPosition, preview: false))]
            : [];
        pasted.ForEach(ResetItemMaterial);
        AddItems(pasted);
    }

    private static void ResetItemMaterial(Node item) => item.Find<ModelRenderer>()?.Material = Material.Load("graphics/Unlit");

    private static void GetBoundingBoxCorners(Bounds bounds, Span<Vector3> corners)
    {
        // The three bits of i choose min or max on X, Y and Z: 5 is binary 101, which gives max X,
        // min Y, max Z.
        for (var i = 0; i < BoxCorners; i++)
            corners[i] = bounds.Min + bounds.Size * new Vector3(i & 1, (i >> 1) & 1, i >> 2);
    }

    private void UpdateSelection()
    {
        currentMousePosition = Input.Pointer;
        UpdateSelectionRect();
        PreviewSelection();
    }

    private void UpdateSelectionRect()
    {
        selectionRect = Rect.Between(startMousePosition, currentMousePosition);
        (ndSelection.Position, ndSelection.Size) = (selectionRect.Centre.WithZ(), selectionRect.Size);
    }

    private void PreviewSelection()
    {
        // The old marks must go first, or a node still marked would have selectionMaterial
        // recorded as its own.
        ClearSelectionPreview();
        var candidates = IsGroundMode ? totalGrounds : totalItems;
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var candidate = candidates[i];
            if (!IsEditable(candidate) || !IsObjectInSelection(candidate))
                continue;
            var renderer = candidate.Get<ModelRenderer>();
            originalMaterials[candidate] = renderer.Material;
            renderer.Material = selectionMaterial;
            selectedObjects.Add(candidate);
        }
    }

    private void ClearSelectionPreview()
    {
        foreach (var (marked, material) in originalMaterials)
            marked.Find<ModelRenderer>()?.Material = material;
        originalMaterials.Clear();
        selectedObjects.Clear();
    }

    /// <summary>One corner of the object's box inside the rectangle is enough.</summary>
    private bool IsObjectInSelection(Node candidate)
    {
        if (!candidate.TryGet<ModelRenderer>(out var renderer))
            return false;

        Span<Vector3> corners = stackalloc Vector3[BoxCorners];
        GetBoundingBoxCorners(renderer.Bounds, corners);
        var (min, max) = selectionRect;
        foreach (var corner in corners)
        {
            var seen = mCamera.WorldToScreenPoint(corner);
            // Each range leaves out one of its ends, so a rectangle without width or height
            // matches nothing, and a press without movement neither copies nor deletes.
            if (seen.Z > 0 && seen.X >= min.X && seen.X < max.X && seen.Y > min.Y && seen.Y <= max.Y)
                return true;
        }

        return false;
    }

    private void FinalizeSelection()
    {
        // Both branches read selectedObjects, which ClearSelectionPreview empties, so the clearing
        // has to come after them.
        if (isLeftMouse)
            HoldCopies();
        else
            selectedObjects.ForEach(Delete);
        ClearSelectionPreview();
        RefreshTargetList();
    }

    private void HoldCopies()
    {
        ClearMouseItems();
        if (!mCamera.ScreenPointToRay(selectionRect.Centre).HitsGround(out var centre))
            return;
        foreach (var item in selectedObjects)
            copyedItems.AddRange(Clone(item, ndMouseView, item.Position - centre, preview: true));
    }

    private List<Node> Clone(Node item, Node parent, Vector3 position, bool preview) => CreateGameObject(
        ConfigOf(item), parent, position, item.WorldScale.X, item.Rotation, preview, preview ? PreviewOpacity : 1);

    /// <summary>An item in item mode; in ground mode, a tile of the layer that is being deleted.</summary>
    private bool IsEditable(Node piece) => IsGroundMode
        ? piece.Tag == Tags.Map && GroundOf(piece).type == (deleteDecorateToggle.IsOn ? GroundType.Decorate : GroundType.Normal)
        : piece.Tag == Tags.Item;

    private void DeleteAt(Vector2 pressPosition)
    {
        if (HitsAt(pressPosition).Select(hit => hit.Collider.Node).FirstOrDefault(IsEditable) is not { } piece)
            return;
        Delete(piece);
        RefreshTargetList();
    }

    /// <summary>
    /// Leaves RefreshTargetList to the caller, so that deleting many pieces tallies once. The mode
    /// must still be the one the piece was picked in, as it decides which list loses the piece.
    /// </summary>
    private void Delete(Node piece)
    {
        (IsGroundMode ? totalGrounds : totalItems).Remove(piece);
        piece.Destroy();
    }
}
