/*
 * Lays out two developer dialogs: the debug panel, with its counters, tools and A/B test rows, and
 * the parameter dialog with three sliders. The builders hand the created labels, toggles and
 * sliders to the component's fields through out arguments and connect its methods as handlers.
 * Values are not set here: the labels start empty and the component fills them. For the A/B tests
 * the order of building matters, since a toggle's position in its row stands for its group's
 * letter.
 */
using static Vorn.Game.Editor.EditorKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Editor;

/// <summary>
/// Holds no state of its own; what a builder creates lives in the node tree and in the component's
/// fields.
/// </summary>
internal static class DebugViews
{
    /// <summary>
    /// 24 units less than the content width, so that a row doesn't reach the edges of the inset
    /// around it.
    /// </summary>
    private const float RowWidth = ContentWidth - 24;

    /// <summary>
    /// The tests sit in a scroll area because they don't fit: fifteen rows of 54 units need 810
    /// before any gaps, and the inset is 470 high.
    /// </summary>
    [Template("Vorn/Prefabs/DebugView")]
    private static Node Debug(VornDebugComponent panel) =>
        Titled("Debug", panel.CloseClicked,
            Column(4,
                Counter(out panel.lblLevel,
                    Step("-30", panel.OnSub30Level), Step("-1", panel.OnSubLevel),
                    Step("+1", panel.OnAddLevel), Step("+30", panel.OnAdd30Level)),
                Counter(out panel.lblDayCount, Step("-1", panel.OnSubDayCount), Step("+1", panel.OnAddDayCount)),
                Counter(out panel.lblGoldNote, Step("+3", panel.AddGoldNoteClicked)),
                Counter(out panel.lblPyramid, Step("+1", panel.OnAddPyramidLevel)),
                Counter(out panel.lblTimeContest, Step("+1", panel.OnAddTimeContestLevel))),
            Row(10,
                ToolButton("+10000 diamonds", Hue.Gold, panel.AddDiamondsClicked, 270, 64),
                ToolButton("Delete account", Hue.Red, panel.OnClearData, 270, 64)),
            Inset(ContentWidth, 470, ScrollArea(out _, Tests(panel).Padded(0, 8)).Stretch(6)),
            ToolButton("Play level", Hue.Green, panel.ConfirmClicked, ButtonWidth, 90));

    /// <summary>
    /// The number after each name is the upper end of its slider. The handlers update the read-outs
    /// while dragging; the values leave the dialog only through OkClicked.
    /// </summary>
    [Template("Vorn/Prefabs/DynamicEditView")]
    private static Node Parameters(ParamEditorComponent dialog) =>
        Titled("Parameters", dialog.CloseClicked,
            Parameter("Sensitivity", 10, out dialog.sliderSensitivity, out dialog.lblSensitivity, dialog.OnSensitivityChanged),
            Parameter("Acceleration", 100, out dialog.sliderAcceleration, out dialog.lblAcceleration,
                dialog.OnAccelerationChanged),
            Parameter("Friction", 10, out dialog.sliderFriction, out dialog.lblFriction, dialog.OnFrictionChanged),
            PrimaryButton("ok", dialog.OkClicked));

    /// <summary>
    /// Within a row the Add calls must follow the letters, because VornDebugComponent turns a
    /// toggle's index in the row into the stored group. Swapping the second and third Add would
    /// store "c" for the field named B. The ticks at the end belong to no row; each switches
    /// between two groups by itself.
    /// </summary>
    private static Node Tests(VornDebugComponent panel) =>
        Column(6,
            new TestRow(ABTestType.Level, panel.OnToggleChanged)
                .Add(out panel.levelToggleA).Add(out panel.levelToggleB).Add(out panel.levelToggleC)
                .Add(out panel.levelToggleD).Add(out panel.levelToggleE).Add(out panel.levelToggleF).Node,
            new TestRow(ABTestType.Revive2, panel.OnRevive2ToggleChanged)
                .Add(out panel.revive2ToggleA).Add(out panel.revive2ToggleB).Add(out panel.revive2ToggleC).Node,
            new TestRow(ABTestType.PurchaseProp, panel.OnPurchasePropToggleChanged)
                .Add(out panel.purchasePropToggleA).Add(out panel.purchasePropToggleB).Add(out panel.purchasePropToggleC).Node,
            new TestRow(ABTestType.ReviveCoins, panel.OnReviveCoinsToggleChanged)
                .Add(out panel.reviveCoinsToggleA).Add(out panel.reviveCoinsToggleB).Add(out panel.reviveCoinsToggleC).Node,
            new TestRow(ABTestType.Coins, panel.OnCoinsToggleChanged)
                .Add(out panel.coinsToggleA).Add(out panel.coinsToggleB).Add(out panel.coinsToggleC).Node,
            new TestRow(ABTestType.WheelAndVideoMeter, panel.OnWheelToggleChanged)
                .Add(out panel.wheelToggleA).Add(out panel.wheelToggleB).Add(out panel.wheelToggleC).Node,
            new TestRow(ABTestType.LongLevel, panel.OnLongLevelToggleChanged)
                .Add(out panel.longLevelToggleA).Add(out panel.longLevelToggleB).Add(out panel.longLevelToggleC)
                .Add(out panel.longLevelToggleD).Add(out panel.longLevelToggleE).Add(out panel.longLevelToggleF)
                .Add(out panel.longLevelToggleG).Add(out panel.longLevelToggleH).Add(out panel.longLevelToggleI).Node,
            new TestRow(ABTestType.Match3Guide, panel.OnMerge3GuideToggleChanged)
                .Add(out panel.merge3GuideToggleA).Add(out panel.merge3GuideToggleB).Node,
            new TestRow(ABTestType.InGameInterstitial, panel.OnInGameIntToggleChanged)
                .Add(out panel.inGameIntToggleA).Add(out panel.inGameIntToggleB).Node,
            new TestRow(ABTestType.DiffAdjust, panel.OnDiffAdjustToggleChanged)
                .Add(out panel.diffAdjustToggleA).Add(out panel.diffAdjustToggleB).Node,
            new TestRow(ABTestType.LevelTime, panel.OnLevelTimeToggleChanged)
                .Add(out panel.levelTimeToggleA).Add(out panel.levelTimeToggleB).Add(out panel.levelTimeToggleC).Node,
            new TestRow(ABTestType.Element, panel.OnElementToggleChanged)
                .Add(out panel.elementToggleA).Add(out panel.elementToggleB).Node,
            new TestRow(ABTestType.ReviveCount, panel.OnReviveCountToggleChanged)
                .Add(out panel.reviveCountToggleA).Add(out panel.reviveCountToggleB).Node,
            new TestRow(ABTestType.AdsInterval, panel.OnAdsIntervalToggleChanged)
                .Add(out panel.adsIntervalToggleA).Add(out panel.adsIntervalToggleB).Node,
            new TestRow(ABTestType.BgMusic, panel.OnBgMusicToggleChanged)
                .Add(out panel.bgMusicToggleA).Add(out panel.bgMusicToggleB).Add(out panel.bgMusicToggleC).Node,
            Row(14,
                Tick(out panel.pyramidToggle, "Pyramid", panel.OnPyramidToggleChanged),
                Tick(out panel.timeContestToggle, "TimeContest", panel.OnTimeContestToggleChanged),
                Tick(out panel.lightAndSnowManToggle, "Snowman", panel.OnLightAndSnowmanToggleChanged)));

    /// <summary>
    /// The dialog is made without a title, and the given text is then written straight to its
    /// label. BindTitle has to come before Do, since it supplies that label.
    /// </summary>
    private static Node Titled(string title, Action onClose, params ReadOnlySpan<Node?> content) =>
        Dialog(null, Hue.Teal, onClose, content).BindTitle(out var label).Do(_ => label.Text = title);

    /// <summary>
    /// The value's label is bound without text on the left and the buttons stand on the right; the
    /// panel writes the text.
    /// </summary>
    private static Node Counter(out Label value, params ReadOnlySpan<Node?> steps) =>
        Box(ContentWidth, 56, Caption(null, 26, 300).Dock(Anchor.Left).Bind(out value), Row(6, steps).Dock(Anchor.Right));

    /// <summary>
    /// The text is just a caption. The handler decides how far the value moves, so "-30" and
    /// OnSub30Level have to be changed together.
    /// </summary>
    private static Node Step(string text, Action onClick) => ToolButton(text, Hue.Blue, onClick, 80);

    /// <summary>
    /// The slider's new value is dropped, because the handler reads it back from the dialog's
    /// field, which the out argument has filled by then.
    /// </summary>
    private static Node Parameter(string name, float max, out Slider slider, out Label value, Action onChanged) =>
        Column(0,
            Box(RowWidth, 44, Text(name, 28).Dock(Anchor.Left), Caption(null, 28).Dock(Anchor.Right).Bind(out value)),
            SliderBar(out slider, _ => onChanged(), RowWidth - 30).Set<Slider>(bar => bar.Max = max));

    /// <summary>An A/B test's name and a toggle for each of its groups, lettered in the order added.</summary>
    private sealed class TestRow(ABTestType test, Action onChanged)
    {
        /// <summary>
        /// Grows by one toggle with each Add and is handed to Choice for every toggle of the row,
        /// so they share one group. Its order gives the letters.
        /// </summary>
        private readonly List<Toggle> group = [];

        /// <summary>
        /// Builds a new plate at each read from the toggles added so far, so it is read once, after
        /// the last Add.
        /// </summary>
        public Node Node =>
            Plate(Palette.Cream, RowWidth, 54, 16).Holding(
                Text($"{test}").Dock(Anchor.Left, 12),
                Row(3, [.. group.Select(toggle => toggle.Node)]).Dock(Anchor.Right, -5));

        /// <summary>
        /// Returns the row itself, so that calls can be chained, and passes the toggle out to the
        /// panel's field.
        /// </summary>
        public TestRow Add(out Toggle toggle)
        {
            // The caption is worked out before Choice runs, while the list holds just the earlier
            // toggles: the first gets 'A' + 0 = A, the third 'A' + 2 = C.
            Choice(out toggle, group, onChanged, 40, 44, Text($"{(char)('A' + group.Count)}", 22));
            return this;
        }
    }
}
