/*
 * Shows a message box in one of two forms that share a single view. A static method creates the
 * component, fills it through the matching Init method and only then pops it up. The button
 * handlers all end in ClickAndClose, which gets one of the two stored callbacks.
 */
namespace Vorn.Game.Framework;

/// <summary>A message box with one button, which its close button also stands for, or with a yes and a no.</summary>
public sealed class NoticeComponent : DialogComponent
{
    private const string ViewPath = "Prefabs/Notice/NoticeView";

    public Node ndYesNoParent = null!;
    public Node ndYesParent = null!;
    public Node ndClose = null!;
    public Label lbYes = null!;
    public Label lbNo = null!;
    public Label lbOk = null!;
    public Label lbTitle = null!;
    public Label lbInfo = null!;

    private Action? okCallback;
    private Action? noCallback;

    /// <summary>
    /// Shows the info as given, without looking it up as a term; only a null button text falls back
    /// to the term "ok".
    /// </summary>
    public static void CreateAndPopYes(string info, Action? okAction = null, string? button = null)
    {
        var notice = Create<NoticeComponent>(ViewPath);
        notice.InitWithYes(info, okAction, button ?? Terms.Get("ok"));
        notice.Popup();
    }

    public static void CreateAndPopYesNo(
        string info, string yesInfo, string cancelInfo, Action? okAction, Action? noAction = null)
    {
        var notice = Create<NoticeComponent>(ViewPath);
        notice.InitWithYesNo(info, yesInfo, cancelInfo, okAction, noAction);
        notice.Popup();
    }

    /// <summary>
    /// Leaves ndClose as the view built it, and noCallback null, since this form shows no button
    /// that uses it.
    /// </summary>
    public void InitWithYes(string info, Action? okAction, string button)
    {
        (ndYesNoParent.Active, ndYesParent.Active) = (false, true);
        (lbInfo.Text, lbOk.Text) = (info, button);
        okCallback = okAction;
    }

    /// <summary>
    /// Hides the close button too, so that the player answers with yes or no.
    /// </summary>
    public void InitWithYesNo(string info, string yesInfo, string cancelInfo, Action? okAction, Action? noAction)
    {
        (ndYesNoParent.Active, ndYesParent.Active, ndClose.Active) = (true, false, false);
        (lbInfo.Text, lbYes.Text, lbNo.Text) = (info, yesInfo, cancelInfo);
        (okCallback, noCallback) = (okAction, noAction);
    }

    public void OkClicked() => ClickAndClose(okCallback);

    public override void CloseClicked() => ClickAndClose(okCallback);

    public void ConfirmClicked() => ClickAndClose(okCallback);

    public void CancelClicked() => ClickAndClose(noCallback);
}
