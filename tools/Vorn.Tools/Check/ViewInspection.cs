using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>Plays the gallery's shots without a window and looks for what a reviewer of the pictures would.</summary>
internal static class ViewInspection
{
    public static List<string> Run(string language, string? only)
    {
        var faults = new List<string>();
        var seen = new HashSet<string>();
        using var missing = new MissingResources(faults.Add);
        Templates.Instantiated += Note;
        foreach (var shot in Shot.Matching(only))
        {
            if (shot.Play(WindowSize.Portrait, language, () => faults.AddRange(Inspect().Select(fault => $"{shot.Name}: {fault}"))) is { } failure)
                faults.Add(failure);
        }

        Templates.Instantiated -= Note;
        if (only == null)
            faults.AddRange(Templates.Paths.Except(seen).Order().Select(path => $"no shot shows {path}"));
        return faults;

        void Note(string path, Node root) => seen.Add(path);
    }

    private static IEnumerable<string> Inspect() =>
        from label in Node.FindAll<Label>()
        where label.Node.IsActiveInTree && label.Text.Length > 0
        let fault = label.Overflows ? "does not fit" : label.Text.Contains("{0}") ? "shows a placeholder" : null
        where fault != null
        select $"\"{label.Text.ReplaceLineEndings(" ")}\" {fault} ({label.Node})";
}
