namespace Vorn.Game.Events;

/// <summary>A ranked player as an animated portrait, crowned in the first three places. No board uses it at present.</summary>
public sealed class PlayerStarItem : Component
{
    private const int CrownedRanks = 3;

    public Image spPhoto = null!;
    public Label lblStar = null!;

    /// <summary>Holds the score.</summary>
    public Node ndExtra = null!;

    public Image spCrown = null!;

    public void Init(ServerLeaderboardConfig entry)
    {
        spCrown.Node.Active = entry.r is >= 0 and < CrownedRanks;
        if (spCrown.Node.Active)
            spCrown.Sprite = Kit.Art($"diadema{entry.r + 1}");

        var skinId = 0;
        if (entry.id == PlayerMan.Instance.GetPlayerId())
        {
            skinId = PlayerMan.Instance.GetCurrentSkinId(ItemType.SKIN);
            Utils.Instance.UpdateSkin(spPhoto, skinId, ItemType.SKIN);
        }

        spPhoto.Node.Get<LeaderboardDogAnim>().Init(skinId);
        lblStar.Text = $"{entry.s}";
    }
}
