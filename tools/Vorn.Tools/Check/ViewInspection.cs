using Vorn.Desktop;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>Plays the gallery's shots without a window and looks for what a reviewer of the pictures would.</summary>
internal static class ViewInspection
{
    public static List<string> Run(string language, string? only)
    {
        // The width is the same at every shape, so one language is enough to try the tall one.
        var size = language == "es" ? WindowSize.Portrait with { Height = GameDriver.TallHeight } : WindowSize.Portrait;
        var faults = new List<string>();
        var seen = new HashSet<string>();
        using var missing = new MissingResources(faults.Add);
        Templates.Instantiated += Note;
        foreach (var shot in Shot.Matching(only))
        {
            var failure = shot.Play(size, language, () => faults.AddRange(Inspect().Select(fault => $"{shot.Name}: {fault}")));
            if (failure != null)
                faults.Add(failure);
        }

        Templates.Instantiated -= Note;
        if (only == null)
            faults.AddRange(Templates.Paths.Except(seen).Order().Select(path => $"no shot shows {path}"));
        return faults;

        void Note(string path, Node root) => seen.Add(path);
    }

    /// <summary>What is wrong with the labels on the screen now.</summary>
    public static IEnumerable<string> Inspect()
    {
        var dialog = DialogManager.Instance.TopDialog;
        foreach (var label in Node.FindAll<Label>().Where(label => label.Node.IsActiveInTree && label.Text.Length > 0))
        {
            // What the player types is theirs to get wrong.
            if (label.Node.FindAbove<TextField>()?.Text == label.Text)
                continue;

            var fault = label.Overflows ? "does not fit"
                : label.Text.Contains("{0}") ? "shows a placeholder"
                : dialog != null && label.Node.IsWithin(dialog) && LeavesScreen(label) ? "leaves the screen"
                : null;
            if (fault != null)
                yield return $"\"{label.Text.ReplaceLineEndings(" ")}\" {fault} ({label.Node})";
        }
    }

    // What lies in a scroll view is meant to, and so is a kart that has finished.
    private static bool LeavesScreen(Label label)
    {
        var screen = new Rect(default, Screen.Size).Grown(4);
        var (min, max) = label.TextRect;
        return label.Node.FindAbove<ScrollView>() == null && label.Node.FindAbove<TimeContestPlayer>() == null
            && !(screen.Contains(label.Node.ToWorld(min.WithZ()).XY()) && screen.Contains(label.Node.ToWorld(max.WithZ()).XY()));
    }
}
