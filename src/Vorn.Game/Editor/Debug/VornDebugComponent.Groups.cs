/*
 * Connects the debug panel's toggles with the player's stored A/B groups, in both directions.
 * ShowGroups sets the toggles from what is stored; a change handler reads its row back into a
 * letter and stores it with Player.SetGroup. A row is reached through its A toggle, whose Group
 * lists the whole row in letter order, so position and letter must agree. The view must have
 * filled the toggle fields before any of this runs. Pyramid, time contest and snowman have a
 * single tick instead of a row.
 */
namespace Vorn.Game.Editor;

// The A/B tests: a row of toggles for each, in the order of its groups' letters.
public sealed partial class VornDebugComponent
{
    /// <summary>
    /// The fields are filled by the view's builder. Their names play no part in finding the letter;
    /// the order in which they were added to the row does.
    /// </summary>
    public Toggle levelToggleA = null!, levelToggleB = null!, levelToggleC = null!;
    public Toggle levelToggleD = null!, levelToggleE = null!, levelToggleF = null!;
    public Toggle revive2ToggleA = null!, revive2ToggleB = null!, revive2ToggleC = null!;
    public Toggle purchasePropToggleA = null!, purchasePropToggleB = null!, purchasePropToggleC = null!;
    public Toggle reviveCoinsToggleA = null!, reviveCoinsToggleB = null!, reviveCoinsToggleC = null!;
    public Toggle coinsToggleA = null!, coinsToggleB = null!, coinsToggleC = null!;
    public Toggle wheelToggleA = null!, wheelToggleB = null!, wheelToggleC = null!;
    public Toggle longLevelToggleA = null!, longLevelToggleB = null!, longLevelToggleC = null!;
    public Toggle longLevelToggleD = null!, longLevelToggleE = null!, longLevelToggleF = null!;
    public Toggle longLevelToggleG = null!, longLevelToggleH = null!, longLevelToggleI = null!;
    public Toggle merge3GuideToggleA = null!, merge3GuideToggleB = null!;
    public Toggle inGameIntToggleA = null!, inGameIntToggleB = null!;
    public Toggle diffAdjustToggleA = null!, diffAdjustToggleB = null!;
    public Toggle levelTimeToggleA = null!, levelTimeToggleB = null!, levelTimeToggleC = null!;
    public Toggle elementToggleA = null!, elementToggleB = null!;
    public Toggle reviveCountToggleA = null!, reviveCountToggleB = null!;
    public Toggle adsIntervalToggleA = null!, adsIntervalToggleB = null!;
    public Toggle bgMusicToggleA = null!, bgMusicToggleB = null!, bgMusicToggleC = null!;
    /// <summary>
    /// Single ticks without a row: on stands for group "b" and off for "a".
    /// </summary>
    public Toggle pyramidToggle = null!, timeContestToggle = null!, lightAndSnowManToggle = null!;

    /// <summary>
    /// Serves the whole row, so it isn't told which toggle changed and reads the row afresh. With B
    /// on, Read finds index 1 and "b" is stored.
    /// </summary>
    public void OnToggleChanged() => Player.SetGroup(ABTestType.Level, GetLevelGroup());

    public void OnRevive2ToggleChanged() => Player.SetGroup(ABTestType.Revive2, GetRevive2Group());

    public void OnPurchasePropToggleChanged() => Player.SetGroup(ABTestType.PurchaseProp, GetPurchasePropGroup());

    public void OnReviveCoinsToggleChanged() => Player.SetGroup(ABTestType.ReviveCoins, GetReviveCoinsGroup());

    public void OnCoinsToggleChanged() => Player.SetGroup(ABTestType.Coins, GetCoinsGroup());

    /// <summary>
    /// The wheel row covers the wheel and the video meter together, as they share one test.
    /// </summary>
    public void OnWheelToggleChanged() => Player.SetGroup(ABTestType.WheelAndVideoMeter, GetWheelGroup());

    public void OnLongLevelToggleChanged() => Player.SetGroup(ABTestType.LongLevel, GetLongLevelGroup());

    /// <summary>
    /// The fields say Merge3, but the group is stored under the test Match3Guide.
    /// </summary>
    public void OnMerge3GuideToggleChanged() => Player.SetGroup(ABTestType.Match3Guide, GetMerge3GuideGroup());

    public void OnInGameIntToggleChanged() => Player.SetGroup(ABTestType.InGameInterstitial, GetInGameIntGroup());

    public void OnDiffAdjustToggleChanged() => Player.SetGroup(ABTestType.DiffAdjust, GetDiffAdjustGroup());

    public void OnLevelTimeToggleChanged() => Player.SetGroup(ABTestType.LevelTime, GetLevelTimeGroup());

    public void OnElementToggleChanged() => Player.SetGroup(ABTestType.Element, GetElementGroup());

    public void OnReviveCountToggleChanged() => Player.SetGroup(ABTestType.ReviveCount, GetReviveCountGroup());

    public void OnAdsIntervalToggleChanged()
    {
        // Stored first, so that UpdateAdsInterval runs with the new group already in place.
        Player.SetGroup(ABTestType.AdsInterval, GetAdsIntervalGroup());
        GameMan.Instance.UpdateAdsInterval();
    }

    public void OnBgMusicToggleChanged() => Player.SetGroup(ABTestType.BgMusic, GetBgMusicGroup());

    /// <summary>
    /// There is no row to search, so the letter comes straight from the tick.
    /// </summary>
    public void OnTimeContestToggleChanged() => Player.SetGroup(ABTestType.TimeContest, timeContestToggle.IsOn ? "b" : "a");

    public void OnPyramidToggleChanged() => Player.SetGroup(ABTestType.Pyramid, pyramidToggle.IsOn ? "b" : "a");

    public void OnLightAndSnowmanToggleChanged() =>
        Player.SetGroup(ABTestType.LightAndSnowMan, lightAndSnowManToggle.IsOn ? "b" : "a");

    /// <summary>
    /// The A toggle is just the way into the row; whether A itself is on is never looked at, as "a"
    /// is what remains when no other is.
    /// </summary>
    public string GetLevelGroup() => Read(levelToggleA);

    public string GetRevive2Group() => Read(revive2ToggleA);

    public string GetPurchasePropGroup() => Read(purchasePropToggleA);

    public string GetReviveCoinsGroup() => Read(reviveCoinsToggleA);

    public string GetCoinsGroup() => Read(coinsToggleA);

    public string GetWheelGroup() => Read(wheelToggleA);

    public string GetLongLevelGroup() => Read(longLevelToggleA);

    public string GetMerge3GuideGroup() => Read(merge3GuideToggleA);

    public string GetInGameIntGroup() => Read(inGameIntToggleA);

    public string GetDiffAdjustGroup() => Read(diffAdjustToggleA);

    /// <summary>
    /// C is asked first and so wins over B if both are on, where Read alone would stop at B.
    /// </summary>
    public string GetLevelTimeGroup() => levelTimeToggleC.IsOn ? "c" : Read(levelTimeToggleA);

    public string GetElementGroup() => Read(elementToggleA);

    public string GetReviveCountGroup() => Read(reviveCountToggleA);

    public string GetAdsIntervalGroup() => Read(adsIntervalToggleA);

    /// <summary>
    /// Same order as for the level time: C goes before B, and Read settles the rest.
    /// </summary>
    public string GetBgMusicGroup() => bgMusicToggleC.IsOn ? "c" : Read(bgMusicToggleA);

    /// <summary>
    /// Counts from zero: 0 gives "a", 2 gives "c". Stored groups are lower case, while the captions
    /// on the toggles are capitals.
    /// </summary>
    private static string LetterOf(int index) => $"{(char)('a' + index)}";

    /// <summary>The letter of the first toggle after A that is on, else "a".</summary>
    private static string Read(Toggle toggleA) => LetterOf(Math.Max(toggleA.Group!.FindIndex(1, toggle => toggle.IsOn), 0));

    /// <summary>Shows the stored group, or A for one that the row lacks. No handler hears of it, so nothing is stored.</summary>
    private static void Show(ABTestType test, Toggle toggleA)
    {
        // Needs a toggle that already belongs to a row, so the view has to be built before this.
        var row = toggleA.Group!;
        // FirstOrDefault gives 0 when nothing matches, and 0 is A. In a row of three, a stored "c"
        // gives 2 and a stored "f" gives 0.
        var stored = Enumerable.Range(0, row.Count).FirstOrDefault(index => LetterOf(index) == Player.GetGroup(test));
        foreach (var (index, toggle) in row.Index())
            toggle.IsOn = index == stored;
    }

    /// <summary>
    /// Goes through the rows one by one and then sets the ticks. The order of the calls doesn't
    /// matter, since each touches a row of its own.
    /// </summary>
    private void ShowGroups()
    {
        UpdateLevelGroup();
        UpdateFail2Group();
        UpdatePurchasePropGroup();
        UpdateReviveCoinsGroup();
        UpdateCoinsGroup();
        UpdateVideoGroup();
        UpdateLongLevelGroup();
        UpdateMatch3();
        UpdateInGameInterstitial();
        UpdateDiffAdjust();
        UpdateLevelTime();
        UpdateElement();
        UpdateReviveCount();
        UpdateAdsInterval();
        UpdateBgMusic();
        // A tick has no row for Show to search, so its state comes from GameMan's answer for the
        // feature, while its handler writes a group.
        lightAndSnowManToggle.IsOn = GameMan.Instance.HasLightAndSnowMan();
        pyramidToggle.IsOn = GameMan.Instance.HasPyramid();
    }

    private void UpdateLevelGroup() => Show(ABTestType.Level, levelToggleA);

    /// <summary>
    /// Shows the row of the test Revive2, the same one that OnRevive2ToggleChanged stores.
    /// </summary>
    private void UpdateFail2Group() => Show(ABTestType.Revive2, revive2ToggleA);

    private void UpdatePurchasePropGroup() => Show(ABTestType.PurchaseProp, purchasePropToggleA);

    private void UpdateReviveCoinsGroup() => Show(ABTestType.ReviveCoins, reviveCoinsToggleA);

    private void UpdateCoinsGroup() => Show(ABTestType.Coins, coinsToggleA);

    /// <summary>
    /// Shows the wheel row; its counterpart for storing is OnWheelToggleChanged.
    /// </summary>
    private void UpdateVideoGroup() => Show(ABTestType.WheelAndVideoMeter, wheelToggleA);

    private void UpdateLongLevelGroup() => Show(ABTestType.LongLevel, longLevelToggleA);

    /// <summary>
    /// The test and the toggle passed here must match those in OnMerge3GuideToggleChanged, or the
    /// row would show one test and store another.
    /// </summary>
    private void UpdateMatch3() => Show(ABTestType.Match3Guide, merge3GuideToggleA);

    private void UpdateInGameInterstitial() => Show(ABTestType.InGameInterstitial, inGameIntToggleA);

    private void UpdateDiffAdjust() => Show(ABTestType.DiffAdjust, diffAdjustToggleA);

    private void UpdateLevelTime() => Show(ABTestType.LevelTime, levelTimeToggleA);

    private void UpdateElement() => Show(ABTestType.Element, elementToggleA);

    private void UpdateReviveCount() => Show(ABTestType.ReviveCount, reviveCountToggleA);

    private void UpdateAdsInterval() => Show(ABTestType.AdsInterval, adsIntervalToggleA);

    /// <summary>
    /// Show treats C like any other toggle, so a stored "c" turns on index 2; just the reading back
    /// handles C apart.
    /// </summary>
    private void UpdateBgMusic() => Show(ABTestType.BgMusic, bgMusicToggleA);
}
