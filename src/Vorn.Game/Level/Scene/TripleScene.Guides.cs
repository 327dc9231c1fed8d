/*
 * Shows first-level hints through ShowBubble, which keeps the latest bubble in guideNode, a field
 * the touch code also clears. ShowMoveHoleGuide leaves play running, while the other two go
 * through InterruptWithGuide, which halts dragging and physics until the bubble closes. A flag for
 * each of those two keeps it from showing twice.
 */
namespace Vorn.Game.Level;

// The three bubbles that teach the first level.
public sealed partial class TripleScene
{
    private const int GuidedLevel = 1;
    private const float BubbleDistance = 60;

    public Node? guideNode;
    public bool holeCollectGuided;
    public bool holeCollectDoneGuide;

    private bool CanInterruptWithGuide => config.id == GuidedLevel && gameStep == GameStep.Start;

    public void OnItemClicked() => propView.StopUsePropGuide(null);

    /// <summary>As the first item starts to fall.</summary>
    public void OnShowHoleCollectGuide()
    {
        if (!CanInterruptWithGuide || holeCollectGuided)
            return;

        // Set only past the guard, so a call refused outside GameStep.Start does not use up the
        // hint.
        holeCollectGuided = true;
        InterruptWithGuide("new_guide_2", Direction.Left, HoleScreenPoint - Vector2.UnitX * BubbleDistance, 250, null);
    }

    /// <summary>As an item reaches its target's cell; <paramref name="end"/> follows the bubble, if there is one.</summary>
    public void OnShowCollectDoneGuide(Action? end)
    {
        if (!CanInterruptWithGuide || holeCollectDoneGuide || !ndTargetView.HasCollectDoneTarget())
        {
            end?.Invoke();
            return;
        }

        holeCollectDoneGuide = true;
        // Falls back to the whole target view when there is no cell at index 2.
        var cell = ndTargetView.GetTargetViewByIndex(2) ?? ndTargetView.Node;
        InterruptWithGuide("new_guide_3", Direction.Down, cell.Position.XY() - Vector2.UnitY * BubbleDistance, 350, end);
    }

    private void ShowMoveHoleGuide()
    {
        if (config.id == GuidedLevel)
            ShowBubble("new_guide_1", Direction.Right, HoleScreenPoint + Vector2.UnitX * BubbleDistance, 200, null);
    }

    private void InterruptWithGuide(string term, Direction side, Vector2 point, int width, Action? end)
    {
        // The drag has to end here, or the hole would go on moving behind the bubble: StartTouch
        // calls MoveTargetObject whenever isDragging is set, whatever the step.
        EndTouch();
        (gameStep, PhysicsWorld.Current.Frozen) = (GameStep.HandGuide, true);
        ShowBubble(term, side, point, width, () =>
        {
            (gameStep, PhysicsWorld.Current.Frozen) = (GameStep.Start, false);
            // Runs after play has resumed, so end finds GameStep.Start and physics no longer
            // frozen.
            end?.Invoke();
        });
    }

    private void ShowBubble(string term, Direction side, Vector2 point, int width, Action? closed)
    {
        guideNode?.Destroy();
        guideNode = BubbleTipsView.CreateAndShow(ndUIView, side, point.WithZ(), Terms.Get(term), width, 0, false, closed);
    }
}
