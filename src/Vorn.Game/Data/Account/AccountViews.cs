/*
 * Builds the node trees of the dialogs for choosing between two records and for linking an
 * account. The builders also write the labels they create into the dialog's own fields, so those
 * fields are set once a builder has returned, and the dialog's methods serve as the button
 * actions.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Data;

internal static class AccountViews
{
    [Template("Vorn/Prefabs/FB/FbconflictView")]
    public static Node Conflict(ChooseAccountComponent dialog) =>
        Choice(dialog, "account_conflict_title", "account_conflict_desc");

    /// <summary>
    /// The same choice as in a conflict, but its title label is handed to the dialog as well.
    /// </summary>
    [Template("Vorn/Prefabs/FB/FblogView")]
    public static Node LinkedProfile(ChooseFbComponent dialog) =>
        Choice(dialog, "fb_progress", "account_linked_desc").BindTitle(out dialog.lblTitle);

    /// <summary>
    /// The reward row appears only for a newbie whose clamedBindFBReward is false; with no player
    /// the pattern fails too, and null stands in the row's place.
    /// </summary>
    [Template("Vorn/Prefabs/FB/FbView")]
    public static Node Invitation(FBLoginComponent dialog) =>
        Dialog("account_save_title", Hue.Blue, dialog.CloseClicked,
            Box(ContentWidth, 280,
                Rays(380),
                Icon("account_cloud", 250).At(50, 30).Bobbing(),
                Icon("mascot_happy", 170).At(-100, -50),
                Twinkles(400, 260)),
            Paragraph("account_save_desc"),
            PlayerMan.Instance.player is { newbie: true, clamedBindFBReward: false }
                ? Row(12, Icon("icon_diamonds", 84), Heading(size: 48).Literal($"+{Constant.FBBindRewardCoins}").OnHue(Hue.Gold))
                : null,
            TextButton(Hue.Blue, "account_connect_fb", dialog.OnFBBindClicked, 500, icon: "account_friends"));

    /// <summary>
    /// Two records of 266 and the gap of 18 take 550 across, so a wider record must still fit the
    /// dialog.
    /// </summary>
    private static Node Choice(ChooseProfileDialog dialog, string title, string explanation) =>
        Dialog(title, Hue.Blue, dialog.CloseClicked,
            Paragraph(explanation),
            Row(18,
                Record("account_local", "account_phone", dialog.UseLocalClicked,
                    out dialog.lblLocalLevel, out dialog.lblLocalDiamonds),
                Record("account_server", "account_cloud", dialog.UseServerClicked,
                    out dialog.lblServerLevel, out dialog.lblServerDiamonds)));

    /// <summary>
    /// The level caption starts without a term, and its label goes out to the caller along with the
    /// one for diamonds.
    /// </summary>
    private static Node Record(string name, string icon, Action choose, out Label level, out Label diamonds) =>
        Inset(266, 470, Column(14,
            Caption(name, 28, 236),
            Icon(icon, 140),
            Caption(null, 38, 236).Bind(out level),
            Pill("icon_diamond", out diamonds, 190),
            Gap(2),
            PrimaryButton("account_use", choose, 226, 90)));
}
