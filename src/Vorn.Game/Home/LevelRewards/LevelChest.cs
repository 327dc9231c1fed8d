namespace Vorn.Game.Home;

/// <summary>The chest of every tenth level: a random prop and a few diamonds, owed from the moment that it is made.</summary>
internal sealed class LevelChest
{
    private const int Diamonds = 10;
    private const string Source = "level_rewards";
    private const int StartPropPercent = 60;
    private const float OpenDelay = 1;

    private static readonly ItemType[] LevelProps = [ItemType.SIZE_UP, ItemType.MAGNET, ItemType.RADAR, ItemType.FROZEN];

    private readonly RewardConfig prop = new(GetRandomItem(), 1, 0);
    private readonly RewardConfig diamonds = new(ItemType.DIAMOND, Diamonds, 0);
    private readonly OwedReward contents;

    public LevelChest() => contents = Store.Owe(new OwedAll([Owed(prop), Owed(diamonds)]));

    private static StoreMan Store => StoreMan.Instance;

    public static ItemType GetRandomItem() => Rand.Pick(Rand.Range(0, 100) < StartPropPercent ? Constant.StartProps : LevelProps);

    /// <summary>
    /// Opens it. <paramref name="emptied"/> runs once all is granted, <paramref name="end"/> once all has landed.
    /// </summary>
    public void Present(Node parent, Action emptied, Action? end)
    {
        var gift = Utils.Instance.CreateGameObject("Prefabs/Box/GiftBoxView", parent).Get<GiftAnim>();
        gift.InitRewards(0, [prop, diamonds], big: true);
        gift.Node.After(OpenDelay, () => gift.ShowRewardsAnim((doubled, cells) =>
        {
            gift.Node.Active = false;
            if (doubled && !contents.IsVoid)
            {
                ClaimDoubled(emptied + end);
                return;
            }

            Claim(cells, () => end?.Invoke());
            emptied();
        }));
    }

    private static OwedItem Owed(RewardConfig reward) => new(reward.CreateItemCfg(), GAItemType.LevelRewards, Source);

    private static void PresentAndGrant(RewardConfig reward, Action? granted) =>
        Store.PopupRewardItemDlg(reward.CreateItemCfg(), GAItemType.LevelRewards, Source, granted, ignoreStartSceneAnim: true);

    private void Claim(List<Node> cells, Action landed)
    {
        contents.Pay();
        var flying = cells.Count;
        foreach (var (cell, reward) in cells.Zip([prop, diamonds]))
            Store.TryShowCollectAnim(
                cell, reward.type, () => flying = StartScene.SubCountAndCheckEnd(flying, landed), inDialog: false);
    }

    private void ClaimDoubled(Action? granted)
    {
        // Had the game been hidden meanwhile, the first half is paid and only the second is left.
        if (contents.Withdraw())
            (prop.count, diamonds.count) = (2 * prop.count, 2 * diamonds.count);

        var waiting = Store.Owe(Owed(diamonds));
        PresentAndGrant(prop, () =>
        {
            if (waiting.Withdraw())
                PresentAndGrant(diamonds, granted);
            else
                granted?.Invoke();
        });
    }
}
