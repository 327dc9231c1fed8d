/*
 * Checks the player's profile: naming, choosing an avatar and buying a frame for a limited time.
 * The constructor launches with a nameless player, for whom the profile opens with a name prompt.
 * OpenProfile stores a name first to avoid that prompt, and Cell finds the avatar or frame to tap
 * by its id.
 */
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Progression;

public sealed class ProfileTests : HomeTest
{
    private const ItemType Frame = ItemType.AVATAR_FRAME;

    public ProfileTests() => Game.LaunchAtHome(2);

    /// <summary>
    /// Spaces around a name are trimmed, and 3 to 16 characters pass: "a_1" and the 16 of
    /// "sixteen_letters_" do, 2 and 17 do not. "Zoé" is long enough but has an unsupported letter,
    /// and underscores or capitals do not hide a banned word.
    /// </summary>
    [Theory]
    [InlineData(" a_1 ", "name_change_success", "a_1")]
    [InlineData("sixteen_letters_", "name_change_success", "sixteen_letters_")]
    [InlineData("seventeen letters", "name_max_len", null)]
    [InlineData("ab", "name_min_len", null)]
    [InlineData("Zoé", "name_support_char", null)]
    [InlineData("S_H_i_t", "name_illegal_tips", null)]
    public void A_nameless_player_is_asked_for_a_name_that_must_pass_the_rules(string typed, string toast, string? stored)
    {
        Game.Tap(Home.ndAvatar);
        var editor = Game.WaitFor<InputNameComponent>();
        Game.Type(typed);
        Game.Tap(editor.OnContinueClicked);

        Assert.Contains(Terms.Get(toast), Game.Texts);
        Assert.Equal(stored != null, Player.HasPlayerName());
        Assert.Equal(stored ?? Player.GetPlayerName(), Game.WaitFor<AvatarStoreComponent>().lblName.Text);
        // The editor stays open after a breach of length or letters, but closes on a banned word
        // just as it does on success.
        Assert.Equal(stored == null && toast != "name_illegal_tips", editor.IsLive);
    }

    [Fact]
    public void The_name_prompt_ends_with_the_profile()
    {
        Game.Tap(Home.ndAvatar);
        // Called directly on the profile while the name prompt is open; both must be gone a second
        // later.
        Game.Showing<AvatarStoreComponent>().Single().CloseClicked();
        Game.Wait(1);
        Assert.Null(Game.TopDialog);
    }

    [Fact]
    public void Only_an_owned_avatar_is_worn()
    {
        var profile = OpenProfile();
        Game.Tap(Cell<AvatarItem>(2));
        // Avatar 4 is not owned, so this tap must leave avatar 2 on both the profile and the home
        // screen.
        Game.Tap(Cell<AvatarItem>(4));
        Assert.Equal(("avatar_2", "avatar_2"),
            (profile.avatarSkin.Sprite!.Name, Home.ndAvatar.Get<AvatarEntrance>().avatarSkin.Sprite!.Name));
    }

    [Fact]
    public void A_frame_is_bought_for_fifteen_days_unless_an_event_gives_it()
    {
        Record.diamonds = 500;
        Game.Tap(OpenProfile().FrameTabClicked);
        Game.Tap(Cell<AvatarFrameItem>(2));
        var prize = Game.WaitFor<AvatarFrameSkinUnlockComponent>();
        // Single also proves that this frame has no purchase button: its one reachable button
        // closes the dialog and grants nothing.
        Game.Tap(Assert.Single(Game.ReachableButtons()));
        Assert.Equal((false, false), (prize.IsLive, Player.HasSkin(2, Frame)));

        Game.Tap(Cell<AvatarFrameItem>(7));
        Game.Tap(Game.WaitFor<AvatarFrameSkinUnlockComponent>().OnPurchaseClicked);
        Assert.Equal((0, 7), (Record.diamonds, Player.GetCurrentSkinId(Frame)));
        // 15 days × 86,400 seconds = 1,296,000. One second less is allowed for time that passes
        // before the read.
        Assert.InRange(Player.GetSkinTimeInSec(Frame, 7), 1_295_999, 1_296_000);

        Game.Skip(TimeSpan.FromDays(15));
        // The open profile locks the expired frame by itself; after the restart the player wears
        // frame 1 again.
        Assert.True(Cell<AvatarFrameItem>(7).ndLocked.Active);
        Game.Restart();
        Assert.Equal(1, Player.GetCurrentSkinId(Frame));
        Assert.Equal("frame_1", Home.ndAvatar.Get<AvatarEntrance>().avatarFrameSkin.Sprite!.Name);
    }

    private AvatarStoreComponent OpenProfile()
    {
        Player.UpdatePlayerName("Tester");
        Game.Tap(Home.ndAvatar);
        return Game.WaitFor<AvatarStoreComponent>();
    }

    private T Cell<T>(int id) where T : SkinCell => Game.Showing<T>().Single(cell => cell.skinConfig!.id == id);
}
