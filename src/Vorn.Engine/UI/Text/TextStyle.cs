namespace Vorn.Engine.UI;

public enum TextAlign
{
    Centre,
    Left,
}

/// <summary>Everything about a text's look but its words and its box.</summary>
public readonly record struct TextStyle(float Size, Color Color)
{
    public bool IsExtraBold { get; init; }

    /// <summary>With it comes a drop shadow of the same colour. Clear for none.</summary>
    public Color Outline { get; init; }

    public TextAlign Align { get; init; }

    public bool Wraps { get; init; }

    /// <summary>Tags are shown as they stand instead of being obeyed: for text that comes from other players.</summary>
    public bool IsPlain { get; init; }
}
