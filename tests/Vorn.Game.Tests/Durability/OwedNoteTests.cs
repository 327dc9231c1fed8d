/*
 * Leaves two owed notes, one payable and one not, and checks after two killed games what was paid
 * and what was set aside.
 */
using System.Text.Json.Nodes;

namespace Vorn.Game.Tests.Durability;

public sealed class OwedNoteTests : GameTest
{
    [Fact]
    public void A_note_that_cannot_be_paid_is_set_aside_once_and_the_others_are_paid()
    {
        Game.LaunchWithoutScene();
        var store = StoreMan.Instance;
        store.Hold(new OwedDiamonds(5, GAItemType.Pass, "test"));
        store.Hold(new OwedEventItem(ActivityType.VideoMeters, new ItemConfig { type = ItemType.DIAMOND, count = 7 }));

        // The second start would repeat whatever the first had not struck off, which would show as
        // 10 diamonds or a second kept note.
        Game.Restart(kill: true);
        Game.Restart(kill: true);

        Assert.Equal((5, ""), (Record.diamonds, Prefs.GetString("owed_key")));
        // Kept whole, so that nothing of it is lost to whoever looks into it.
        var kept = Assert.Single(JsonNode.Parse(Prefs.GetString("owed_key_damaged"))!.AsArray());
        Assert.Equal(7, (int?)JsonNode.Parse((string)kept!)!["item"]!["count"]);
    }
}
