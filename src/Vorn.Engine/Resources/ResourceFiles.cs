namespace Vorn.Engine;

/// <summary>
/// The packaged files, by path with forward slashes. What is written by hand (resources/) wins over what the build
/// generates (content/).
/// </summary>
public static class ResourceFiles
{
    private static readonly string[] Packaged = FindPackagedRoots();
    private static readonly HostStatic<List<string>> Roots = new(() => [.. Packaged]);
    private static readonly HostStatic<HashSet<(string, string)>> Reported = new(() => []);

    /// <summary>The kind and name of something that the game asked for in vain, once for each.</summary>
    public static event Action<string, string>? Missing;

    /// <summary>The folder of hand-written resources.</summary>
    public static string SourceRoot => Packaged[0];

    /// <summary>The folder that the build generates into.</summary>
    public static string GeneratedRoot => Packaged[1];

    /// <summary>Lets the files of a folder win over the packaged ones for as long as this host runs.</summary>
    public static void Overlay(string folder) => Roots.Value.Insert(0, folder);

    /// <summary>Where a file, named with its extension, lies on disk; null if there is none.</summary>
    public static string? Find(string path) => Roots.Value.Select(root => Path.Combine(root, path)).FirstOrDefault(File.Exists);

    public static string? ReadText(string path) => Find(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The matching files in a folder and its sub-folders, as paths on disk, in a fixed order.</summary>
    public static IEnumerable<string> List(string folder, string pattern) =>
        Roots.Value.Select(root => Path.Combine(root, folder))
            .Where(Directory.Exists)
            .SelectMany(
                found => Directory.EnumerateFiles(found, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal));

    /// <summary>Notes that a sprite, sound, term or the like is absent. The game goes on without it; the checks fail.</summary>
    public static void ReportMissing(string kind, string name)
    {
        if (!Reported.Value.Add((kind, name)))
            return;
        Log.Warning($"Missing {kind}: {name}");
        Missing?.Invoke(kind, name);
    }

    // A published game has its files beside it; a build reads them where they lie in the repository.
    private static string[] FindPackagedRoots()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var resources = Path.Combine(folder.FullName, "resources");
            if (!Directory.Exists(resources))
                continue;
            var isRepository = File.Exists(Path.Combine(folder.FullName, "Directory.Build.props"));
            return [resources, Path.Combine(folder.FullName, isRepository ? "artifacts/content" : "content")];
        }

        return [Path.Combine(AppContext.BaseDirectory, "resources"), Path.Combine(AppContext.BaseDirectory, "content")];
    }
}
