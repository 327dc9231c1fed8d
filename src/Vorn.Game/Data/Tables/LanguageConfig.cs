namespace Vorn.Game.Data;

/// <summary>One entry of the language list.</summary>
public sealed class LanguageConfig
{
    public int id;
    public string name = "";
    public string code = "";
    public string font = "";
}
