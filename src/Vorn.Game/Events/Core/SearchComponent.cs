namespace Vorn.Game.Events;

/// <summary>The overlay that is shown while an event seems to look for opponents.</summary>
public sealed class SearchComponent : DialogComponent
{
    internal const string Path = "Vorn/Prefabs/Race/MatchingView";

    private const float DotInterval = 0.3f;

    public Label? lblInfo;

    private string info = "";
    private string extraDot = ".";
    private float elpasedTime;
    private float lastAddDotTime;
    private bool showDot;

    protected override string[] Options => [DialogOption.WithoutAnim, DialogOption.LightColor];

    /// <summary>Shows the plain loading overlay, not the search.</summary>
    public static void CreateAndPop() => LoadingComponent.CreateAndPop();

    protected override void OnStarted() => (info, showDot) = (lblInfo?.Text ?? "", lblInfo != null);

    protected override void OnFrame()
    {
        elpasedTime += Time.Delta;
        if (!showDot || elpasedTime - lastAddDotTime < DotInterval)
            return;
        lastAddDotTime = elpasedTime;
        extraDot = extraDot.Length > 2 ? "." : extraDot + ".";
        lblInfo!.Text = info + extraDot;
    }
}
