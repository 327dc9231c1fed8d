namespace Vorn.Content;

/// <summary>Reads the embedded files of text drawings: a name, its rows and an empty line each. "//" starts a remark.</summary>
internal static class Drawings
{
    public static IEnumerable<(string Name, string[] Rows)> Read(string file)
    {
        using var reader = new StreamReader(typeof(Drawings).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd().ReplaceLineEndings("\n").Split("\n\n")
            .Select(drawing => drawing.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            .Where(lines => !lines[0].StartsWith("//"))
            .Select(lines => (lines[0], lines[1..]));
    }
}
