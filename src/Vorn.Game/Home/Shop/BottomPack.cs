namespace Vorn.Game.Home;

/// <summary>A banner that shows the next of the shop's four packs each time that it appears.</summary>
public sealed class BottomPack : Component
{
    private const int FirstPackId = 4;

    public List<Node> ndPacks = [];

    protected override void OnStarted()
    {
        var turn = GameMan.Instance.packIndex++ % ndPacks.Count;
        foreach (var (index, pack) in ndPacks.Index())
            pack.Active = index == turn;
        ndPacks[turn].Get<VornShopItemComponent>().Init(ConfigMan.Instance.GetStoreConfig(FirstPackId + turn), turn);
    }
}
