namespace Vorn.Game.Home;

/// <summary>A cell that shows one skin, avatar or frame, and follows what the player owns and wears.</summary>
public abstract class SkinCell : Component
{
    public SkinConfig? skinConfig;
    public ItemType skinType;

    protected static PlayerMan Player => PlayerMan.Instance;

    protected bool IsWorn => skinConfig?.id == Player.GetCurrentSkinId(skinType);

    /// <summary>Without a row the cell hides itself.</summary>
    public void InitConfig(SkinConfig? config, ItemType type)
    {
        (skinConfig, skinType) = (config, type);
        Node.Active = config != null;
        Refresh();
    }

    public void Refresh()
    {
        if (skinConfig != null)
            Show(skinConfig);
    }

    public bool IsOwned() => skinConfig == null || Player.HasSkin(skinConfig.id, skinType);

    protected abstract void Show(SkinConfig row);

    protected void WearIfOwned()
    {
        if (skinConfig != null && IsOwned())
            Player.SetCurrentSkinId(skinConfig.id, skinType);
    }

    protected override void OnCreated() => this.Listen(Constant.UpdateSkin, Refresh);
}
