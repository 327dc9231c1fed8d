namespace Vorn.Harness;

public sealed partial class GameDriver
{
    public Node? TopDialog => DialogManager.Instance.TopDialog;

    /// <summary>The text of every label on the screen, covered or not.</summary>
    public IEnumerable<string> Texts => Showing<Label>().Select(label => label.Text);

    /// <summary>Every component of a type that is on an active node.</summary>
    public IEnumerable<T> Showing<T>() where T : Component => Node.FindAll<T>().Where(component => component.Node.IsActiveInTree);

    public bool Shows<T>() where T : Component => Showing<T>().Any();

    /// <summary>Waits for a component to show, and then for the pop-in of a dialog to end.</summary>
    public T WaitFor<T>(float seconds = 10) where T : Component
    {
        WaitUntil(Shows<T>, seconds, $"a {typeof(T).Name} (the top dialog was {TopDialog?.Name ?? "none"})");
        var found = Showing<T>().Last();
        if (found is DialogComponent)
            Wait(0.2f);
        return found;
    }

    /// <summary>The buttons whose middle a tap would reach now.</summary>
    public IEnumerable<Button> ReachableButtons() => Showing<Button>().Where(button => CanReach(button.Node));

    /// <summary>Taps the middle of a button, or of something on one, with the pointer.</summary>
    /// <exception cref="InvalidOperationException">It is hidden, or something else would get the tap.</exception>
    public void Tap(Node node)
    {
        Canvas.LayOut();
        if (!CanReach(node))
            throw new InvalidOperationException($"A tap on {node} hits \"{Canvas.HitTest(node.WorldRect.Centre)}\" instead.");
        Tap(node.WorldRect.Centre);
    }

    public void Tap(Component component) => Tap(component.Node);

    /// <summary>Taps the reachable button that is bound to a handler: <c>game.Tap(dialog.CloseClicked)</c>.</summary>
    public void Tap(Action handler) => TapButton(button => button.Clicked == handler, $"calls {handler.Method.Name}");

    /// <summary>
    /// Taps the reachable button that has, or holds, a node of this name (a term, a sprite, "Close") or this text.
    /// </summary>
    public void Tap(string nameOrText) =>
        TapButton(button => button.Node.SelfAndDescendants().Any(node =>
            node.IsActiveInTree && (node.Name == nameOrText || node.Find<Label>()?.Text == nameOrText)), $"shows {nameOrText}");

    /// <summary>Waits until the button that is bound to a handler can be reached, and taps it.</summary>
    public void TapWhenReady(Action handler)
    {
        WaitUntil(() => ReachableButtons().Any(button => button.Clicked == handler));
        Tap(handler);
    }

    /// <summary>Plays the video that was just requested to its end; its result is still to come.</summary>
    public void SitThroughVideo()
    {
        WaitUntil(() => Time.Scale == 0, what: "the video");
        WaitUntil(() => Time.Scale > 0, what: "its end");
    }

    /// <summary>
    /// Plays the video that was just requested to its end and stops as its reward is reported, a moment before the game
    /// delivers its result.
    /// </summary>
    public void SitThroughRewardedVideo()
    {
        var watched = PlayerMan.Instance.player.rewardedAdCount;
        SitThroughVideo();
        WaitUntil(() => PlayerMan.Instance.player.rewardedAdCount > watched, what: "the reward");
    }

    /// <summary>Whether a tap on its middle would get to a node now.</summary>
    public static bool CanReach(Node node) =>
        node.IsActiveInTree && node.IsLive && Canvas.HitTest(node.WorldRect.Centre) is { } hit
        && (hit.FindAbove<IPressHandler>() is Component handler
            ? node.IsWithin(handler.Node) || handler.Node.IsWithin(node)
            : hit.IsWithin(node));

    private void TapButton(Func<Button, bool> which, string description)
    {
        Canvas.LayOut();
        Tap(ReachableButtons().LastOrDefault(which)
            ?? throw new InvalidOperationException(
                $"No reachable button {description}; the top dialog is \"{TopDialog?.Name}\"."));
    }
}
