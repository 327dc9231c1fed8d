namespace Vorn.Game.Framework;

/// <summary>The options of <see cref="DialogManager.Popup"/>.</summary>
public static class DialogOption
{
    /// <summary>The dialog survives <see cref="DialogManager.CloseAll"/>.</summary>
    public const string SwitchClose = "switchClose";

    public const string WithoutAnim = "withoutAnim";
    public const string DarkColor = "darkColor";
    public const string BlueColor = "blueColor";
    public const string LightColor = "lightColor";
}

/// <summary>Marks an open dialog.</summary>
public sealed class DialogParam : Component
{
    /// <summary><see cref="DialogManager.CloseAll"/> closes this dialog.</summary>
    public bool switchClose;
}

/// <summary>The stack of open dialogs, over one dimming overlay that always lies directly beneath the top one.</summary>
public sealed class DialogManager : PersistentSingleton<DialogManager>
{
    public static readonly Color layerNormalColor = new(0, 0, 0, 0.8f);
    public static readonly Color layerDarkColor = new(0, 0, 0, 0.9f);
    public static readonly Color layerBlueColor = Color.Bytes(79, 98, 210).WithAlpha(0.8f);
    public static readonly Color lightColor = new(0, 0, 0, 0.4f);

    /// <summary>Bottom first.</summary>
    public readonly List<Node> dialogStack = [];

    public Node? overLay;

    public Node? TopDialog => dialogStack.Count > 0 ? dialogStack[^1] : null;

    public bool HasDialog() => dialogStack.Count > 0;

    public bool IsTopestDialog(Node obj) => TopDialog == obj;

    /// <summary>Opens a dialog with any of the <see cref="DialogOption"/>s.</summary>
    public void Popup(Node dlg, params string[] param)
    {
        var overlay = overLay ??= CreateOverlay();
        dialogStack.Add(dlg);
        AttachScene(dlg);
        RestackOverlay();
        dlg.Add(new DialogParam { switchClose = !param.Contains(DialogOption.SwitchClose) });
        if (!param.Contains(DialogOption.WithoutAnim))
            ShowDialogAnim(dlg);

        overlay.Get<Image>().Color =
            param.Contains(DialogOption.DarkColor) ? layerDarkColor
            : param.Contains(DialogOption.BlueColor) ? layerBlueColor
            : param.Contains(DialogOption.LightColor) ? lightColor
            : layerNormalColor;
        TTEventDispatcher.Instance.DispatchEvent(AppConstant.DialogPoped);
    }

    /// <summary>Makes an open dialog the top one.</summary>
    public void Raise(Node dlg)
    {
        if (!dialogStack.Remove(dlg))
            return;
        dialogStack.Add(dlg);
        RestackOverlay();
    }

    public void Close(Node? dlg)
    {
        if (dlg == null || !dialogStack.Remove(dlg))
            return;
        dlg.Destroy();
        RestackOverlay();
    }

    public void CloseAll()
    {
        foreach (var dialog in dialogStack.FindAll(dialog => dialog.Get<DialogParam>().switchClose))
            Close(dialog);
    }

    private static Node CreateOverlay()
    {
        var overlay = Kit.Picture(Atlas.Load("UI")["white"]).Named("OverLay").Blocking();
        AttachScene(overlay);
        return overlay;
    }

    private static void AttachScene(Node obj) => obj.Stretch().Scale(1).Angle(0).SetParent(PersistentUI.Instance.dialogParent);

    // Lasting, or a scene change could leave a surviving dialog at its starting size.
    private static void ShowDialogAnim(Node panel) =>
        panel.Scale(0.8f).Sequence()
            .Append(panel.ScaleTo(1.05f, 0.066f))
            .Append(panel.ScaleTo(0.98f, 0.05f))
            .Append(panel.ScaleTo(1, 0.084f))
            .Lasting();

    private void RestackOverlay()
    {
        // A dialog destroyed behind our back would keep the overlay up for good.
        dialogStack.RemoveAll(dialog => !dialog.IsLive);
        overLay?.BringToFront();
        TopDialog?.BringToFront();
        if (HasDialog())
            return;
        overLay?.Destroy();
        overLay = null;
    }
}
