/*
 * Lays out both forms of the message box in one panel and binds their nodes to the component,
 * whose Init methods then show one form. The Ok button supplies both lbOk and ndYesParent, so
 * hiding that node hides the button with its label.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

internal static class NoticeView
{
    [Template("Vorn/Prefabs/Notice/NoticeView")]
    private static Node Build(NoticeComponent notice) =>
        Dialog("notice_title", Hue.Blue, notice.CloseClicked,
                Column(0, Paragraph(null, 32, 510).Bind(out notice.lbInfo)).Padded(20, 44).Backed("inset"),
                Gap(2),
                PrimaryButton(null, notice.OkClicked).Named("Ok").Bind(out notice.lbOk).Bind(out notice.ndYesParent),
                Row(20,
                    LeaveButton(null, notice.CancelClicked, 265).Named("No").Bind(out notice.lbNo),
                    PrimaryButton(null, notice.ConfirmClicked, 265).Named("Yes").Bind(out notice.lbYes))
                    .Bind(out notice.ndYesNoParent))
            .BindTitle(out notice.lbTitle)
            .BindClose(out notice.ndClose);
}
