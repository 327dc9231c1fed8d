/*
 * Lays out a tab bar whose chosen button takes maxWidth and the others minWidth. OnStarted places
 * everything at once for the first tab, and a click replays the same layout as tweens.
 * RefreshButtons is the one place that sets currentTabIndex and positions buttons, names, pages
 * and separators; the lists are matched by index.
 */
namespace Vorn.Game.Home;

/// <summary>A bar of tabs. The chosen one is wider and raised, and their pages slide sideways.</summary>
public sealed class LevelBottomTabs : Component
{
    private const int FirstTab = 2;
    private const float SlideTime = 0.2f;
    private const float ChosenScale = 1.3f;
    private const float ChosenLift = 20;

    public List<Node> ndPages = [];

    /// <summary>Each carries its number in a <see cref="ButtonConfig"/>.</summary>
    public List<Node> ndButtons = [];

    public List<Node> ndNames = [];

    /// <summary>The separator after each button but the last.</summary>
    public List<Node> ndLines = [];

    public Node ndSelectBg = null!;
    public int wholeWidth = 720;
    public int minWidth = 135;
    public int maxWidth = 180;
    public int pageWidth = 720;
    public int currentTabIndex = -1;

    /// <summary>
    /// Kept from before any lift, since the live position of a chosen button is raised by
    /// ChosenLift.
    /// </summary>
    private Vector3 startButtonPos;

    public void OnButtonClicked(Node target)
    {
        var index = target.Get<ButtonConfig>().index;
        if (index == currentTabIndex)
            return;

        PlayClick();
        // Only a click moves the background. With the default widths, index 2 gives -270 + 270 =
        // 0, the same centre that RefreshButtons works out for that button.
        ndSelectBg.MoveLocalTo(ndSelectBg.LocalPosition with { X = (maxWidth - wholeWidth) / 2f + index * minWidth }, SlideTime);
        RefreshButtons(index, anim: true);
    }

    public void RefreshButtons(int currentIndex, bool anim)
    {
        currentTabIndex = currentIndex;
        // Walks from the left edge: for tab 2, two buttons take -360 to -90, and the chosen one is
        // centred at -90 + 90 = 0.
        var edge = -wholeWidth / 2f;
        foreach (var (i, button) in ndButtons.Index())
        {
            var chosen = i == currentIndex;
            var width = chosen ? maxWidth : minWidth;
            var centre = edge + width / 2f;
            edge += width;

            Play(button.ScaleTo(chosen ? ChosenScale : 1, SlideTime));
            Slide(button, startButtonPos + new Vector3(0, chosen ? ChosenLift : 0, 0), centre);
            Slide(ndNames[i], ndNames[0].LocalPosition, centre);
            // With five pages the constants cancel, so the chosen page sits at 0 and its
            // neighbours at -720 and 720.
            Slide(ndPages[i], ndPages[0].LocalPosition, (i - currentIndex + 2.5f - ndPages.Count / 2f) * pageWidth);
            if (i < ndButtons.Count - 1)
                Slide(ndLines[i], ndLines[0].LocalPosition, edge);
            ndNames[i].Active = chosen;
        }

        void Slide(Node node, Vector3 line, float x) => Play(node.MoveLocalTo(line with { X = x }, SlideTime));

        void Play(Tween tween)
        {
            // Completing the tween at once puts the node at its target without a visible slide.
            if (!anim)
                tween.Complete();
        }
    }

    protected override void OnStarted()
    {
        startButtonPos = ndButtons[0].LocalPosition;
        RefreshButtons(FirstTab, anim: false);
    }
}
