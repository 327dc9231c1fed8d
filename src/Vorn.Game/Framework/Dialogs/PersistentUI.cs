/*
 * Keeps one shared canvas, made on the first use of Instance. Adding the component runs OnCreated,
 * which either registers it or destroys its node if a live one is registered.
 */
namespace Vorn.Game.Framework;

/// <summary>The canvas that survives scene changes, with its layers for dialogs, toasts and the transition cover.</summary>
public sealed class PersistentUI : Component
{
    /// <summary>Above every scene's own canvas.</summary>
    public const int CanvasOrder = 100;

    private static readonly HostStatic<PersistentUI?> Registered = new();

    public Node dialogParent = null!;
    public Node tipsParent = null!;
    public Node loadingParent = null!;

    public static PersistentUI Instance => Registered.Value ?? Create();

    public static PersistentUI Create()
    {
        var ui = new PersistentUI();
        // The layers are bound before the component is added, so they are set by the time it
        // registers.
        Canvas.Create(nameof(PersistentUI), CanvasOrder)
            .Holding(
                Kit.Layer().Named("Dialogs").Bind(out ui.dialogParent),
                Kit.Layer().Named("Tips").Bind(out ui.tipsParent),
                Kit.Layer().Named("Loading").Bind(out ui.loadingParent))
            .Add(ui);
        // Not the local ui, which has destroyed its node if another was already live.
        return Instance;
    }

    protected override void OnCreated()
    {
        if (Registered.Value is { IsLive: true })
        {
            Node.Destroy();
            return;
        }

        Registered.Value = this;
        Node.KeepAcrossScenes();
    }
}
