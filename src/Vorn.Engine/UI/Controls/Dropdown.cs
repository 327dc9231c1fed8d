namespace Vorn.Engine.UI;

/// <summary>A button that shows one of several options and unfolds a list of them all.</summary>
/// <param name="caption">Shows the chosen option.</param>
/// <param name="buildList">Builds the list from the options and a callback that takes the index of the one tapped.</param>
public sealed class Dropdown(Label caption, Func<IReadOnlyList<string>, Action<int>, Node> buildList) : Button
{
    private const int AboveEverything = 10_000;

    private Node? unfolded;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    } = [];

    /// <summary>The player chose another option.</summary>
    public Action<int>? Changed { get; set; }

    /// <summary>The index of the chosen option. Setting it tells nobody.</summary>
    public int Value
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    }

    protected override void OnClicked()
    {
        var list = buildList(Options, Choose);
        var own = Node.WorldRect;
        var below = own.Min.Y >= list.Height;
        list.Pivot(below ? Anchor.Top : Anchor.Bottom).At(Anchor.BottomLeft, own.Centre.X, below ? own.Min.Y : own.Max.Y);
        unfolded = Canvas.Create("Dropdown", AboveEverything).Holding(new Node().Stretch().OnClick(Fold, squashes: false), list);
    }

    protected override void OnDisabled() => Fold();

    private void ShowChoice() => caption.Text = Options.ElementAtOrDefault(Value) ?? "";

    private void Fold() => unfolded?.Destroy();

    private void Choose(int index)
    {
        Fold();
        if (index == Value)
            return;
        Value = index;
        Changed?.Invoke(index);
    }
}
