/*
 * Asks for a rewarded video in the shop, at home or in a skin dialog, sits through it and takes
 * the reward, with a kill on the way. Watching lists the steps of the flows that pay diamonds
 * through a dialog, while the skin flows spell out their own. The checks turn on one point: a
 * death at "asked" leaves nothing, a later one leaves the whole reward. The second theory has the
 * network report the reward again before the death, and then also checks the count of videos.
 */
using Vorn.Game.Tests.Services;

namespace Vorn.Game.Tests.Durability;

/// <summary>Videos whose reward waits for their result, or for the dialog that shows it.</summary>
public sealed class VideoKills : KillTest
{
    public static TheoryData<string, string> Cases => CasesOf(Flows(null!));

    /// <summary>Each moment from the video's end on, at which the network may report its reward once more.</summary>
    public static TheoryData<string, string> Repeats => RepeatsOf(Flows(null!), first: "watched");

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_video_watched_to_its_end_pays_once(string flow, string moment) => KillAt(Flows(this), flow, moment);

    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_reward_that_the_network_reports_again_pays_and_counts_nothing_more(string flow, string moment)
    {
        KillAt(Flows(this), flow, moment, atMoment: () =>
        {
            AdNetwork.ReportsAgain(AdFormat.RewardedVideo, AdStep.RewardReceived);
            Game.Step(2);
        });
        // Read after the restart. The repeated cases start at "watched", so exactly one video has
        // been seen in each, and the second report must not raise the count.
        Assert.Equal(1, Record.rewardedAdCount);
    }

    private static IEnumerable<Flow> Flows(VideoKills test)
    {
        // The row's id, known only once Begin has opened the shop; the tap and the check both read
        // it later, which is why they sit in lambdas.
        var shopRow = 0;
        yield return new("the shop's diamonds", () => shopRow = test.OpenShopAtItsVideo(),
            Watching(test, () => test.Game.Tap(test.ShopCell(shopRow).PurchaseClicked)),
            moment => AssertDiamonds(moment, ConfigMan.Instance.GetStoreConfig(shopRow)!.count));
        // Begin goes as far as the open dialog, so the video is already earned and the check
        // expects the full reward without looking at the moment.
        yield return new("the shop's diamonds, dying as they land", () =>
            {
                shopRow = test.OpenShopAtItsVideo();
                test.Game.Tap(test.ShopCell(shopRow).PurchaseClicked);
                test.Game.SitThroughRewardedVideo();
                test.Game.WaitFor<GetItemComponent>();
            },
            [("taken", () => test.CrashOn(Constant.UpdateDiamonds, test.Take))],
            _ => Assert.Equal(ConfigMan.Instance.GetStoreConfig(shopRow)!.count, Record.diamonds), Crashes: true);
        // No callback is passed, so no caller is there to pay the reward; the diamonds must come
        // all the same, through a dialog.
        yield return new("a video that nobody waits for", () => test.Game.LaunchAtHome(2),
            Watching(test, () => Store.CheckAndShowRewardVideo("skin_store", null)),
            moment => AssertDiamonds(moment, Constant.WatchAdsDiamonds));
        yield return new("short of diamonds", () => test.OpenAtHome(() => LackDiamondsComponent.CreateAndPop(null)),
            Watching(test, () => test.Game.Tap(test.Game.WaitFor<LackDiamondsComponent>().OkClicked)),
            moment => AssertDiamonds(moment, Constant.WatchAdsDiamonds));

        yield return new("a skin lent from the store", () => test.OpenAtHome(() => test.Game.Tap(Home.SkinClicked)),
            [
                ("asked", () =>
                {
                    test.Game.WaitFor<SkinStoreComponent>();
                    // The first cell that offers a trial will do, since AssertLent does not ask
                    // which skin was lent.
                    test.Game.Tap(test.Game.Showing<SkinItem>().First(cell => cell.ndTry.IsActiveInTree).ndTry);
                }),
                ("watched", () => test.Game.SitThroughRewardedVideo()),
                ("lent", () => test.Game.Wait(0.6f)),
            ],
            AssertLent);
        yield return new("a skin offered for a level", () => test.OpenAtHome(() => GameMan.Instance.ShowNewSkin(null)),
            [
                ("asked", () => test.Game.Tap(test.Game.WaitFor<VornFreeSkinComponent>().OnFreeClaimClicked)),
                ("watched", () => test.Game.SitThroughRewardedVideo()),
                ("showing", () => test.Game.WaitFor<GetItemComponent>()),
                ("taken", () => test.Take()),
            ],
            AssertLent);
    }

    private static List<(string, Action)> Watching(VideoKills test, Action ask) =>
    [
        ("asked", ask),
        ("watched", () => test.Game.SitThroughRewardedVideo()),
        ("showing", () => test.Game.WaitFor<GetItemComponent>()),
        ("taken", () => test.Take()),
    ];

    /// <summary>
    /// Compares with the plain total, so a flow must start with no diamonds.
    /// </summary>
    private static void AssertDiamonds(string moment, int reward) =>
        Assert.Equal(moment == "asked" ? 0 : reward, Record.diamonds);

    /// <summary>
    /// Counts the item types that have a skin on trial: one after a video watched to its end, none
    /// before.
    /// </summary>
    private static void AssertLent(string moment) =>
        Assert.Equal(moment == "asked" ? 0 : 1, Enum.GetValues<ItemType>().Count(kind => Player.GetTrySkinId(kind) > 0));

    private void Take() => Game.Tap(Game.TopDialog!.Get<GetItemComponent>().OkClicked);

    private void OpenAtHome(Action open)
    {
        Game.LaunchAtHome(2);
        CloseDialogs();
        open();
    }

    /// <summary>Opens the whole shop at the row that gives diamonds for a video, and returns its id.</summary>
    private int OpenShopAtItsVideo()
    {
        OpenAtHome(() => Game.Tap(Home.endCoins));
        var shop = Game.WaitFor<DiamondsStoreComponent>();
        shop.scrollViewPort.Get<ScrollView>().NormalizedPosition = 1;
        Game.Tap(shop.OnFullStoreClicked);
        // The pattern also passes over cells without a config, so the id can be read from the one
        // found.
        var cell = Game.Showing<VornShopItemComponent>()
            .First(cell => cell.storeConfig is { type: StoreType.Diamonds, price: <= 0 });
        // The caller's next act is a tap on this row, so it is brought into view and given a frame
        // to settle.
        shop.scrollViewPort.Get<ScrollView>().CentreOn(cell.Node);
        Game.Step();
        // The id and not the cell is returned, because the check needs it after the restart, when
        // the shop is gone.
        return cell.storeConfig!.id;
    }

    /// <summary>
    /// Looks the cell up anew among those showing, and throws unless exactly one has the id.
    /// </summary>
    private VornShopItemComponent ShopCell(int id) =>
        Game.Showing<VornShopItemComponent>().Single(cell => cell.storeConfig!.id == id);
}
