/*
 * Builds the node trees of the profile, the frame offer and the name editor, with the grid cells
 * and the account buttons. Each builder receives or composes a component, binds the nodes that it
 * creates to that component's fields and wires clicks to its methods. The components then fill in
 * the pictures and texts and switch nodes on and off, so a node left unbound here leaves their
 * field null.
 */
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.EntranceKit;

namespace Vorn.Game.Home;

/// <summary>The profile and the dialogs that it opens.</summary>
internal static class ProfileViews
{
    /// <summary>
    /// Four columns of 132 make both grids 528 wide.
    /// </summary>
    private const int Columns = 4;
    private const float CellWidth = 132;
    private const float GridHeight = 500;
    private const float PictureSize = 120;

    /// <summary>Room to type past the longest name, so that the player learns of the limit.</summary>
    private const int TypingRoom = 24;

    public static Node AccountEntrance() =>
        Compose<FBLoginEntrance>(
            link => Entrance("account_friends", Hue.Blue, link.OnLoginClicked, NamePlate("account_connect")));

    /// <summary>
    /// The path matches the one in AvatarStoreComponent.CreateAndPop, with "Vorn/" in front, so
    /// change them together. Both grids share one inset, since SetCurrentTab shows one at a time.
    /// </summary>
    [Template("Vorn/Prefabs/Avatar/HeadView")]
    private static Node Profile(AvatarStoreComponent profile) =>
        Dialog("profile_title", Hue.Blue, profile.CloseClicked,
            Row(18,
                AvatarViews.Portrait(out profile.avatarSkin, out profile.avatarFrameSkin, 176),
                Column(10, NameField(profile), ConnectButton().Bind(out profile.ndFB))),
            Row(14,
                Tab("profile_avatars", profile.AvatarTabClicked, out profile.btnAvatarOn, out profile.btnAvatarOff),
                Tab("profile_frames", profile.FrameTabClicked, out profile.btnFrameOn, out profile.btnFrameOff)),
            Inset(ContentWidth, GridHeight + 16,
                Cells(out profile.mAvatarGridView, 162, AvatarCell).Bind(out profile.avatarView),
                Cells(out profile.mFrameGridView, 146, FrameCell).Bind(out profile.frameView)));

    /// <summary>
    /// Both buttons are built, and the component's Init leaves one of them active. The offered
    /// frame is shown around the avatar that the player wears now, which is read once as the
    /// portrait is built; the frame's picture comes from Init.
    /// </summary>
    [Template("Vorn/Prefabs/Avatar/GetHeadView")]
    private static Node FrameOffer(AvatarFrameSkinUnlockComponent offer) =>
        Dialog("frame_unlock_title", Hue.Gold, offer.CloseClicked,
                Showcase(AvatarViews.Portrait(out var avatar, out offer.spFrameSkin, 220)
                    .Do(_ => avatar.Sprite = WornPortrait.Worn(ItemType.AVATAR))),
                Paragraph(null, 30).Bind(out offer.lblDesc),
                PrimaryButton("ok", offer.OnUnlockClicked).Bind(out offer.ndUnlock),
                DiamondButton("skin_buy", out offer.lblPrice, offer.OnPurchaseClicked, 420).Bind(out offer.ndPurchase))
            .BindClose(out offer.ndClose);

    /// <summary>
    /// The field takes up to 24 characters, so a name of 17 to 24 can be typed and then be refused
    /// by CheckUserName with its own message.
    /// </summary>
    [Template("Vorn/Prefabs/Avatar/NameEditorView")]
    private static Node NameEditor(InputNameComponent editor) =>
        Dialog("name_title", Hue.Blue, editor.CloseClicked,
                Icon("mascot_happy", 170).Bobbing(5),
                Paragraph(null, 32).Bind(out editor.lblNameTips),
                InputBox(out editor.nameInputField, 520, 84, size: 34).Set<TextField>(field => field.MaxLength = TypingRoom),
                Paragraph("name_rules", 24).Tint(Palette.SoftBrown),
                PrimaryButton("level_continue", editor.OnContinueClicked))
            .BindClose(out editor.ndClose);

    /// <summary>
    /// The whole box takes the click, not just the pencil.
    /// </summary>
    private static Node NameField(AvatarStoreComponent profile) =>
        Box(352, 80,
                Caption(null, 34).Plain().LeftAligned().Stretch(18, 4, 76, 4).Bind(out profile.lblName),
                Icon("icon_pencil", 60).At(Anchor.Right, -42))
            .Backed("field").OnClick(profile.OnEditNameClicked);

    /// <summary>
    /// The same component as in AccountEntrance with another look; it hides its own node when an
    /// account is linked.
    /// </summary>
    private static Node ConnectButton() =>
        Compose<FBLoginEntrance>(
            link => TextButton(Hue.Blue, "account_connect", link.OnLoginClicked, 352, 76, "account_friends"));

    /// <summary>
    /// The row height is the card's height plus a gap: 162 for avatar cards of 150, and 146 for
    /// frame cards of 140.
    /// </summary>
    private static Node Cells(out RecyclingList list, float rowHeight, Func<Node> cell) =>
        ScrollList(out list, CellWidth, rowHeight, cell, Columns).Size(Columns * CellWidth, GridHeight);

    /// <summary>
    /// The cell sets its lock and veil together, from whether the avatar is owned.
    /// </summary>
    private static Node AvatarCell() =>
        Compose<AvatarItem>(cell => Card(CellWidth - 6, 150,
                Icon(null, PictureSize + 8).At(0, 5).Bind(out cell.spAvatarSkin),
                Veil(out cell.ndMask),
                Icon("icon_lock", 46).At(36, -46).Bind(out cell.ndLocked),
                WornMark(out cell.ndWorn))
            .Named("HeadItem").OnClick(cell.ItemClicked));

    /// <summary>
    /// The trophy and the diamond share one spot because AvatarFrameItem.Show turns on at most one:
    /// the trophy for a locked reward, the diamond for another locked frame. The timer plate shows
    /// while seconds are left, and its label is rewritten every frame.
    /// </summary>
    private static Node FrameCell() =>
        Compose<AvatarFrameItem>(cell => Card(CellWidth - 6, 140,
                Icon(null, PictureSize - 8).At(0, 6).Bind(out cell.spFrameSkin),
                Veil(out cell.ndMask),
                Icon("icon_lock", 44).At(0, 8).Bind(out cell.ndLocked),
                Icon("icon_trophy", 44).At(38, -42).Bind(out cell.ndUnlock),
                Icon("icon_diamond", 44).At(38, -42).Bind(out cell.ndPurchase),
                TimerPlate(out cell.lblTime).Scale(0.92f).At(0, -48).Bind(out cell.ndTime),
                WornMark(out cell.ndWorn))
            .Named("FrameItem").OnClick(cell.ItemClicked));

    private static Node Veil(out Node veil) => Layer().Backed(Palette.Ink.WithAlpha(0.16f)).Stretch(2).Bind(out veil);

    /// <summary>
    /// The highlight and the check sit in one node, so the cell switches both with a single flag.
    /// </summary>
    private static Node WornMark(out Node mark) =>
        Layer(Highlight(Palette.Green), Icon("icon_check", 46).At(Anchor.TopRight, -22, -22)).Bind(out mark);
}
