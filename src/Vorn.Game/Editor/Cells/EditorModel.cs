namespace Vorn.Game.GameEditor;

/// <summary>A place that may hold a model; it is easier to hit while it does.</summary>
public sealed class EditorModel : Component
{
    private const float EmptyRadius = 0.3f, FilledRadius = 0.45f;

    public Vector3 currentPos;
    public Node? ndModel;

    private Node? ndCreatedModel;

    public void Init(Vector3 pos) => currentPos = pos;

    public Node? GetCreatedModel() => ndCreatedModel;

    public void SetCreateModel(Node? model)
    {
        ndCreatedModel = model;
        var diameter = 2 * (model == null ? EmptyRadius : FilledRadius);
        Node.Find<Collider>()?.Remove();
        Node.Add(new Collider(new ColliderShape(ShapeKind.Sphere, Vector3.Zero, new Vector3(diameter))));
    }
}
