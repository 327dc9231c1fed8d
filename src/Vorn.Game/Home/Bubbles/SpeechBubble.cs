namespace Vorn.Game.Home;

/// <summary>What all bubbles share: they point at a spot, lie above their siblings and may close by themselves.</summary>
public abstract class SpeechBubble : Component
{
    private const float ScreenMargin = 12;

    protected Action? closeAction;
    protected float delayCloseTime = float.PositiveInfinity;
    private float elpasedTime;

    public void Popup(Node parent, Vector3 worldPos)
    {
        Node.At(0, 0).Scale(1).Angle(0).SetParent(parent);
        Node.Position = worldPos;
    }

    /// <summary>Does nothing: the view fades in by itself.</summary>
    public void ShowPopAnim()
    {
    }

    public void ShowHideAnim() => Close();

    public void Close()
    {
        if (!IsLive)
            return;

        Node.Destroy();
        closeAction?.Invoke();
    }

    /// <summary>Slides a bubble's body sideways if the screen's edge would cut it.</summary>
    protected static void KeepOnScreen(Node body)
    {
        var (min, max) = body.WorldRect.Grown(ScreenMargin);
        body.Position += new Vector3(Math.Max(-min.X, 0) + Math.Min(Screen.Width - max.X, 0), 0, 0);
    }

    protected static T Create<T>(string path) where T : SpeechBubble => Templates.Instantiate<T>(AppConstant.GamePrefix + path);

    protected override void OnFrame()
    {
        elpasedTime += Time.Delta;
        if (elpasedTime > delayCloseTime)
            Close();
    }
}
