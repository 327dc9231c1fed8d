/*
 * Shows the configured languages in a recycling list, whose cells are filled by index as they are
 * needed.
 */
namespace Vorn.Game.Framework;

/// <summary>The list of languages to choose from.</summary>
public sealed class LanguageComponent : DialogComponent
{
    /// <summary>
    /// Set on construction, so LanguageView can already size the list by its count while building
    /// the dialog.
    /// </summary>
    public readonly List<LanguageConfig> languageConfigs = ConfigMan.Instance.languageConfigs;
    public RecyclingList mLanguageGridView = null!;

    public static void CreateAndPop() => Templates.Instantiate<LanguageComponent>("Prefabs/LanguageView").Popup();

    protected override void OnStarted() => mLanguageGridView.Show<LanguageItem>(languageConfigs.Count, OnGetItemByRowColumn);

    private void OnGetItemByRowColumn(LanguageItem cell, int itemIndex) => cell.InitConfig(languageConfigs[itemIndex]);
}
