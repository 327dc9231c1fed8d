namespace Vorn.Game.Services;

/// <summary>
/// What the network has reported of the latest load and the latest showing of each format. A network may report a step
/// more than once; only its first report is news, until the next load or showing of that format begins.
/// </summary>
public sealed class AdReports
{
    private readonly Dictionary<AdFormat, HashSet<AdStep>> heard = [];

    /// <summary>A load or a showing begins, whose steps are news again.</summary>
    public void Begin(AdFormat format, bool isShowing) => Of(format).RemoveWhere(step => IsOfLoad(step) != isShowing);

    /// <summary>Notes a step; false if this load or showing has reported it already.</summary>
    public bool IsNews(AdFormat format, AdStep step) => Of(format).Add(OutcomeOf(step));

    // A load ends once, loaded or not, and a showing ends once, closed or failed to display.
    private static AdStep OutcomeOf(AdStep step) => step switch
    {
        AdStep.LoadFailed => AdStep.Loaded,
        AdStep.DisplayFailed => AdStep.Hidden,
        _ => step,
    };

    private static bool IsOfLoad(AdStep step) => step == AdStep.Loaded;

    private HashSet<AdStep> Of(AdFormat format)
    {
        if (!heard.TryGetValue(format, out var steps))
            heard[format] = steps = [];
        return steps;
    }
}
