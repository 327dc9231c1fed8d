namespace Vorn.Game.Services;

/// <summary>
/// What has been heard lately of the ads of each format. A source may report a step of an ad more than once; only the first
/// report is news. A load ends once, loaded or not, and a showing ends once, closed or failed to display. What the player
/// does with an ad, such as a click, is news however often it comes, and so is a report that names no ad.
/// </summary>
public sealed class AdReports
{
    // A repeat follows its first report closely: the last few ads of a format are enough to know it by.
    private const int AdsKept = 8;

    private readonly Dictionary<AdFormat, List<(string Ad, HashSet<AdStep> Steps)>> heard = [];

    /// <summary>Notes a step of an ad; true if it is news, false if it was heard of that ad already.</summary>
    public bool Hear(AdFormat format, string? ad, AdStep step) =>
        ad is null || IsPlayersDoing(step) || StepsOf(format, ad).Add(OutcomeOf(step));

    private static bool IsPlayersDoing(AdStep step) => step is AdStep.Clicked or AdStep.Expanded or AdStep.Collapsed;

    private static AdStep OutcomeOf(AdStep step) => step switch
    {
        AdStep.LoadFailed => AdStep.Loaded,
        AdStep.DisplayFailed => AdStep.Hidden,
        _ => step,
    };

    private HashSet<AdStep> StepsOf(AdFormat format, string ad)
    {
        if (!heard.TryGetValue(format, out var ads))
            heard[format] = ads = [];
        if (ads.Find(kept => kept.Ad == ad).Steps is { } steps)
            return steps;

        if (ads.Count == AdsKept)
            ads.RemoveAt(0);
        ads.Add((ad, steps = []));
        return steps;
    }
}
