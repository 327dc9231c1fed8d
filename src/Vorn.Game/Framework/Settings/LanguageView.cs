/*
 * Builds the language dialog and the row that its list repeats. Each row holds a selected and an
 * unselected look on top of each other, and LanguageItem.Refresh shows one of them.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

internal static class LanguageView
{
    private const float RowWidth = 480;
    private const float RowPitch = 116;
    /// <summary>
    /// Caps the list's height: four languages take 4 × 116 = 464, while ten take 6 × 116 = 696 and
    /// the rest scroll.
    /// </summary>
    private const int MostRowsInSight = 6;

    [Template("Prefabs/LanguageView")]
    private static Node Build(LanguageComponent picker) =>
        Dialog("settings_language", picker.CloseClicked,
            Icon("setting_language", 130).Swaying(),
            ScrollList(out picker.mLanguageGridView, ContentWidth, RowPitch, Language)
                .Size(ContentWidth, RowPitch * Math.Min(picker.languageConfigs.Count, MostRowsInSight)));

    /// <summary>
    /// Both looks need their own label, since InitConfig writes the name to each. The fonts list
    /// gets one entry per font key, which keeps the index used by GetFont in range.
    /// </summary>
    private static Node Language() =>
        Compose<LanguageItem>(item => Box(RowWidth, ButtonHeight,
                Look(Hue.Green, out item.lblLanguage)
                    .Holding(Icon("knob", 68).Holding(Icon("icon_check", 48).At(0, 2)).At(Anchor.Left, 62, 6))
                    .Bind(out item.ndSelect),
                Look(Hue.Blue, out item.lblLanguage2).Bind(out item.ndUnSelect))
            // One typeface serves every script: letters that it lacks come from the system's fonts.
            .Do(_ => item.fonts = [.. LanguageItem.FontKeys.Select(_ => item.lblLanguage.Style)])
            .Named("LanguageItem").OnClick(item.OnLanguageClicked));

    private static Node Look(Hue hue, out Label name) =>
        Layer(Heading(null, 40, 280).At(0, 8).Bind(out name)).Backed(hue.SpriteOf("button"));
}
