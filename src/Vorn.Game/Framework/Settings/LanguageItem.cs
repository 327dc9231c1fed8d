namespace Vorn.Game.Framework;

/// <summary>A language in the list, under its own name. Choosing it builds the home screen anew in that language.</summary>
public sealed class LanguageItem : Component
{
    /// <summary>The scripts that the language table can name, in the order of <see cref="fonts"/>.</summary>
    public static readonly string[] FontKeys = ["FLZB", "CN", "ZH-TW", "JP", "KO", "Russian", "Spanish", "Vietnamese", "Thai"];

    private const int FallbackFont = 1;

    public Label lblLanguage = null!;
    public Label lblLanguage2 = null!;
    public Node ndSelect = null!;
    public Node ndUnSelect = null!;
    public List<TextStyle> fonts = [];

    private LanguageConfig config = null!;

    public void InitConfig(LanguageConfig c)
    {
        config = c;
        lblLanguage.Text = lblLanguage2.Text = c.name;
        lblLanguage.Style = lblLanguage2.Style = GetFont(c.font);
        Refresh();
    }

    public TextStyle GetFont(string key) => fonts[FontKeys.IndexOf(key) is >= 0 and var index ? index : FallbackFont];

    public bool IsSelectLanguage() => config.id == GameMan.Instance.cacheLanguageId;

    public void Refresh() => (ndSelect.Active, ndUnSelect.Active) = (IsSelectLanguage(), !IsSelectLanguage());

    public void OnLanguageClicked()
    {
        PlayClick();
        var game = GameMan.Instance;
        game.SetCacheLanguageId(config.id);
        game.SelectLanguage();
        Node.FindAbove<RecyclingList>()?.Refresh();

        // The new home screen must not pay the last win again.
        game.ClearLevelPass();
        game.GoHome();
    }
}
