/*
 * Steps a dialog through numbered pages: the number starts at 1, each click raises it, and the
 * click made on page 3 closes the dialog.
 */
namespace Vorn.Game.Framework;

/// <summary>Teaches the game in three pictures.</summary>
public sealed class NewbieComponent : DialogComponent
{
    public const int MaxIndex = 3;

    public readonly List<Node> indicators = [];
    public Image image = null!;
    public Label text = null!;

    private int index = 1;

    protected override string[] Options => [DialogOption.WithoutAnim];

    public static void CreateAndPop() => Create<NewbieComponent>("Prefabs/NewbieView").Popup();

    public void NextClicked()
    {
        PlayClick();
        if (++index > MaxIndex)
            Close();
        else
            ShowPage();
    }

    protected override void OnCreated() => ShowPage();

    private void ShowPage()
    {
        (image.Sprite, text.Term) = (Kit.Art($"guide_{index}"), $"newbie_{index}");
        // The dots count from 0 and the pages from 1, so page 2 lights the dot at 1.
        foreach (var (i, dot) in indicators.Index())
            dot.Active = i + 1 == index;
    }
}
