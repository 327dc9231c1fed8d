/*
 * Wins a level whose chest opens back at home, kills the game on the way, and checks after the
 * restart that the chest has paid exactly once, or twice over where a video doubled it. Flows
 * builds the cases from ChestMoments, the road from the win to the open chest; PlayToChest walks
 * that road in one go for the flows that die in the middle of a payment. Play takes the baseline
 * that AssertPaid compares with, so each flow has to begin with it.
 */
namespace Vorn.Game.Tests.Durability;

public sealed class LevelChestKills : KillTest
{
    /// <summary>A tenth level after which the player goes home, where the chest opens.</summary>
    private const int TenthLevel = 20;

    /// <summary>
    /// The moments of the doubled flow at which the video has not ended. A death at one of them
    /// leaves the single reward, a later one the double.
    /// </summary>
    private static readonly string[] BeforeTheVideo =
        ["won", "on the way home", "filling the gauge", "showing the chest", "watching the video"];

    /// <summary>
    /// Held by the test, not by the game's record, so it outlives the kill and restart.
    /// </summary>
    private int propsBefore;

    public static TheoryData<string, string> Cases => CasesOf(Flows(null!));

    /// <summary>
    /// Adds up the props of each configured type, so the check need not know which one the chest
    /// gives.
    /// </summary>
    private static int Props => ConfigMan.Instance.itemConfigs.Sum(prop => Player.GetItemCount(prop.type));

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_chest_of_a_tenth_level_is_paid_once_from_its_win_on(string flow, string moment) =>
        KillAt(Flows(this), flow, moment);

    private static IEnumerable<Flow> Flows(LevelChestKills test)
    {
        // Set by the last of the chest's moments, or by Begin in the crashing flow, and read by
        // the taps that follow.
        GiftAnim chest = null!;

        yield return new("plain", () => test.Play(),
            [
                .. ChestMoments(test, () => chest = test.Game.WaitFor<GiftAnim>()),
                ("claimed", () => test.Game.Tap(chest.OnClaimClicked)),
                ("landed", () => test.Game.Wait(1.5f)),
            ],
            _ => test.AssertPaid(times: 1));

        yield return new("doubled", () => test.Play(),
            [
                .. ChestMoments(test, () => chest = test.Game.WaitFor<GiftAnim>()),
                ("watching the video", () =>
                {
                    test.Game.Tap(chest.OnClaimX2Clicked);
                    // The stopped clock shows that the video is running, so a death here comes
                    // before its result.
                    test.Game.WaitUntil(() => Time.Scale == 0, what: "the video");
                }),
                ("video watched", () => test.Game.SitThroughRewardedVideo()),
                ("showing the prop", () => test.Game.WaitFor<GetItemComponent>()),
                ("between the dialogs", () => test.Game.Tap(test.Game.WaitFor<GetItemComponent>().OkClicked)),
                ("showing the diamonds", () => test.Game.WaitFor<GetItemComponent>()),
                ("taken", () => test.Game.Tap(test.Game.WaitFor<GetItemComponent>().OkClicked)),
            ],
            moment => test.AssertPaid(times: BeforeTheVideo.Contains(moment) ? 1 : 2));

        yield return new("plain, dying as it is paid", () => chest = test.PlayToChest(),
            [("paying", () => test.CrashOn(Constant.UpdateDiamonds, () => test.Game.Tap(chest.OnClaimClicked)))],
            _ => test.AssertPaid(times: 1), Crashes: true);

        // The video is watched to its end in Begin, so both props and both lots of diamonds are
        // owed although the game dies at the first dialog.
        yield return new("doubled, dying as the prop is paid", () =>
            {
                test.Game.Tap(test.PlayToChest().OnClaimX2Clicked);
                test.Game.SitThroughRewardedVideo();
            },
            [
                ("paying the prop", () => test.CrashOn(
                    Constant.UpdateItem, () => test.Game.Tap(test.Game.WaitFor<GetItemComponent>().OkClicked))),
            ],
            _ => test.AssertPaid(times: 2), Crashes: true);
    }

    /// <summary>From the win to the chest, open and waiting for a choice.</summary>
    private static List<(string, Action)> ChestMoments(LevelChestKills test, Action awaitChest) =>
    [
        ("won", () => TripleScene.Instance!.OnWin()),
        ("on the way home", () =>
        {
            test.Game.Tap(test.Game.WaitFor<VornSuccessComponent>().OnNextClicked);
            test.Game.WaitUntil(() => Scenes.IsChanging);
        }),
        ("filling the gauge", () => test.Game.WaitUntil(
            () => StartScene.Instance?.ndLevelReward.Get<LevelRewardEntrance>().animing == true, 30)),
        ("showing the chest", () =>
        {
            awaitChest();
            test.Game.Wait(2);
        }),
    ];

    private GiftAnim PlayToChest()
    {
        GiftAnim chest = null!;
        Play();
        foreach (var (_, reach) in ChestMoments(this, () => chest = Game.WaitFor<GiftAnim>()))
            reach();
        return chest;
    }

    private void Play()
    {
        var scene = Game.LaunchInLevel(TenthLevel, () =>
        {
            Prefs.SetString(PlayerMan.FIRST_ENTER_KEY, "false");
            Player.SaveGuide((int)GuideStep.Avatar);
            Player.SetGroup(ABTestType.LevelRewards, "b");
        });
        // AssertPaid reads the diamonds as a total and not as a difference, so the level must
        // start with none of its own.
        scene.currentDiamonds = 0;
        propsBefore = Props;
    }

    /// <summary>
    /// One payment is one prop and ten diamonds; a doubled chest must give (2, 20).
    /// </summary>
    private void AssertPaid(int times) => Assert.Equal((times, 10 * times), (Props - propsBefore, Record.diamonds));
}
