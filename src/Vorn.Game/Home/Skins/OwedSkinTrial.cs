namespace Vorn.Game.Home;

/// <summary>A skin lent for the next level, for a video.</summary>
public sealed record OwedSkinTrial(int SkinId, ItemType SkinType) : Owing
{
    public override void Grant() => PlayerMan.Instance.SetTrySkinId(SkinId, SkinType);
}
