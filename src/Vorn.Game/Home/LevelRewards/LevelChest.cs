namespace Vorn.Game.Home;

/// <summary>
/// The chest of every tenth level: a random prop and a few diamonds, owed from the win that earns it until it is paid.
/// </summary>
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

    /// <summary>The prop and the diamonds of a chest that a video doubled, each paid as its own dialog closes.</summary>
    private (OwedReward Prop, OwedReward Diamonds)? halves;

    /// <summary>Owes a chest, which nothing pays until the home screen takes it over.</summary>
    public LevelChest() => contents = Store.Hold(new OwedAll([Owed(prop), Owed(diamonds)]));

    private static StoreMan Store => StoreMan.Instance;

    public static ItemType GetRandomItem() => Rand.Pick(Rand.Range(0, 100) < StartPropPercent ? Constant.StartProps : LevelProps);

    /// <summary>From now on the chest is paid when the home screen is left or the game hidden before it has been.</summary>
    public LevelChest TakeOver()
    {
        Store.Adopt(contents);
        return this;
    }

    /// <summary>Strikes the chest off unpaid.</summary>
    public void Drop() => contents.Withdraw();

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
        }, doubling: OweDoubled));
    }

    private static OwedItem Owed(RewardConfig reward) => new(reward.CreateItemCfg(), GAItemType.LevelRewards, Source);

    private void Claim(List<Node> cells, Action landed)
    {
        contents.Pay();
        var flying = cells.Count;
        foreach (var (cell, reward) in cells.Zip([prop, diamonds]))
            Store.TryShowCollectAnim(
                cell, reward.type, () => flying = StartScene.SubCountAndCheckEnd(flying, landed), inDialog: false);
    }

    // Runs as soon as the video has been watched to its end, so that a game that dies before both dialogs have closed pays
    // the chest twice over all the same.
    private void OweDoubled()
    {
        if (contents.IsVoid || halves != null)
            return;

        // Had the game been hidden meanwhile, the first chest is paid and only a second one is left.
        if (contents.Withdraw())
            (prop.count, diamonds.count) = (2 * prop.count, 2 * diamonds.count);
        halves = (Store.Owe(Owed(prop)), Store.Owe(Owed(diamonds)));
    }

    private void ClaimDoubled(Action? granted)
    {
        if (halves == null)
            Prefs.Together(OweDoubled);

        // A record reset or replaced meanwhile is owed nothing.
        if (halves is not var (first, second))
        {
            granted?.Invoke();
            return;
        }

        Present(prop, first, () =>
        {
            if (second.Due != null)
                Present(diamonds, second, granted);
            else
                granted?.Invoke();
        });
    }

    private static void Present(RewardConfig reward, OwedReward owed, Action? granted) =>
        Store.ShowItemDlg(reward.CreateItemCfg(), () =>
        {
            owed.Pay();
            granted?.Invoke();
        }, ignoreStartSceneAnim: true);
}
