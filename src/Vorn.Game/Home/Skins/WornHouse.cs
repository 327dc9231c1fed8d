namespace Vorn.Game.Home;

/// <summary>The house on the home island: the one that the player wears, or has on trial.</summary>
internal sealed class WornHouse : Component
{
    private int shownId;

    protected override void OnCreated() => Follow();

    // Polled, because a trial begins and ends without an event.
    protected override void OnFrame() => Follow();

    private void Follow()
    {
        var id = PlayerMan.Instance.GetCurrentSkinId(ItemType.EGG_SKIN);
        if (id != shownId)
            Node.Get<Image>().Sprite = AvatarAndFrame.SpriteOf(shownId = id, ItemType.EGG_SKIN);
    }
}
