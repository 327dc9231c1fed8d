namespace Vorn.Engine.UI;

/// <summary>
/// Text. On each axis the node either takes the text's size or is a box that the text shrinks to fit. Colour and size
/// tags are obeyed unless the style is plain.
/// </summary>
public sealed class Label : Graphic, IContentSized
{
    private string text = "";
    private string? term;
    private string? termLanguage;
    private TextBlock? block;
    private Vector2 blockBox;

    public string Text
    {
        get
        {
            FollowLanguage();
            return text;
        }

        set
        {
            term = null;
            Change(ref text, value ?? "");
        }
    }

    /// <summary>Shows a term, and follows a change of language, until <see cref="Text"/> is set.</summary>
    public string? Term
    {
        get => term;
        set
        {
            (term, termLanguage) = (value, null);
            FollowLanguage();
        }
    }

    public TextStyle Style { get; set => Change(ref field, value); } = new(30, Color.White);

    public Color Color
    {
        get => Style.Color;
        set => Style = Style with { Color = value };
    }

    public bool FitsWidth { get; set => Change(ref field, value); }

    public bool FitsHeight { get; set => Change(ref field, value); }

    /// <summary>Where a label that takes its text's width begins to wrap or shrink.</summary>
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>In a box taller than itself, the text starts at the top instead of being centred.</summary>
    public bool HangsFromTop { get; set; }

    /// <summary>The text doesn't fit even at the smallest legible size.</summary>
    public bool Overflows => Block.Overflows;

    /// <summary>The part of the node's rectangle that the text covers.</summary>
    public Rect TextRect
    {
        get
        {
            var extent = Block.Extent;
            var place = new Vector2(Style.Align == TextAlign.Left ? 0 : 0.5f, HangsFromTop ? 1 : 0.5f);
            var min = Node.Rect.Min + (Node.Size - extent) * place;
            return new Rect(min, min + extent);
        }
    }

    private TextBlock Block
    {
        get
        {
            FollowLanguage();
            var box = new Vector2(FitsWidth ? MaxWidth : Node.Width, FitsHeight ? float.PositiveInfinity : Node.Height);
            if (block != null && box == blockBox)
                return block;
            (block, blockBox) = (TextBlock.Of(text, Style, box), box);
            if (FitsWidth)
                Node.Width = block.Extent.X;
            if (FitsHeight)
                Node.Height = block.Extent.Y;
            return block;
        }
    }

    public void Fit()
    {
        if (Node != null && (FitsWidth || FitsHeight))
            _ = Block;
    }

    /// <summary>The middle of a caret before a letter, in the node's space.</summary>
    internal Vector2 CaretAt(int letterIndex) =>
        TextRect.Min with { Y = TextRect.Max.Y } + Block.CaretAt(letterIndex) * new Vector2(1, -1);

    protected internal override void Draw(UiPainter painter)
    {
        if (Text.Length > 0)
            painter.DrawCrisp(Block, TextRect.Min - new Vector2(Block.Margin));
    }

    protected override void OnCreated() => Fit();

    private void FollowLanguage()
    {
        if (term == null || termLanguage == Terms.Language)
            return;
        termLanguage = Terms.Language;
        Change(ref text, Terms.Get(term));
    }

    private void Change<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        (storage, block) = (value, null);
        Fit();
    }
}
