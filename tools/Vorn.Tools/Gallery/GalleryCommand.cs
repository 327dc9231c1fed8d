/*
 * Adds the gallery command, which plays the chosen shots, writes a PNG for each that succeeds and
 * lays the pictures out on contact sheets. Create defines the options and hands their values to
 * Run. Run groups the shots by window size, lets Take play and capture a group in one window, and
 * passes the files to SaveSheet in batches. The sheets are made by reading the saved pictures back
 * from disk, so those files must exist before their sheet is drawn.
 */
using System.CommandLine;
using SkiaSharp;
using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>Renders every shot to a PNG through the real renderer, and lays them out on contact sheets.</summary>
internal static class GalleryCommand
{
    private const int SheetColumns = 5;
    private const int SheetRows = 2;
    private const int ThumbnailWidth = 380;
    private const int CaptionHeight = 26;

    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go", Required = true };
        var only = new Option<string>(
            "--only")
        { Description = "Only shots whose name holds this text, or one of several with commas between" };
        var size = WindowSize.CreateOption();
        var language =
            new Option<string>("--language") { Description = "A language's code", DefaultValueFactory = _ => Terms.English };
        var command = new Command("gallery", "Render every view with sample data") { folder, only, size, language };
        // Without a size the window is portrait. The text for filtering may be null here and goes
        // to Shot.Matching as it is.
        command.SetAction(given => Run(
            given.GetRequiredValue(folder), [.. Shot.Matching(given.GetValue(only))], given.GetValue(size)
                ?? WindowSize.Portrait, given.GetValue(language)!));
        return command;
    }

    /// <summary>
    /// Returns 0 only when at least one shot was chosen and every one gave a picture, so a filter
    /// that matches nothing ends with 1. Missing resources are printed but don't change the result.
    /// </summary>
    private static int Run(DirectoryInfo folder, List<Shot> shots, WindowSize size, string language)
    {
        folder.Create();
        ResourceFiles.Missing += (kind, name) => Console.WriteLine($"missing {kind}: {name}");
        var (pictures, sheets) = (0, 0);
        // A landscape shot ignores the size asked for. Grouping lets shots of one size share a
        // window and a sheet.
        foreach (var alike in shots.GroupBy(shot => shot.Landscape ? WindowSize.Landscape : size))
        {
            var taken = Take(folder, alike, alike.Key, language);
            pictures += taken.Count;
            // A sheet holds ten pictures, so 23 of them give sheets of 10, 10 and 3. The number
            // runs on across the groups, which keeps a second group from overwriting the first
            // one's sheets.
            foreach (var files in taken.Chunk(SheetColumns * SheetRows))
                SaveSheet(files, alike.Key, Path.Combine(folder.FullName, $"sheet-{++sheets:00}.png"));
        }

        Console.WriteLine($"gallery: {pictures} pictures in {folder.FullName}, {shots.Count - pictures} failed");
        return shots.Count > 0 && pictures == shots.Count ? 0 : 1;
    }

    /// <summary>
    /// A file joins the list only after it has been saved, so a shot that fails earlier is missing
    /// from the list, and Run counts it as failed. A failure is printed and the loop goes on with
    /// the next shot.
    /// </summary>
    private static List<string> Take(DirectoryInfo folder, IEnumerable<Shot> shots, WindowSize size, string language)
    {
        using var window = GameWindow.Open(size);
        var taken = new List<string>();
        foreach (var shot in shots)
        {
            var file = Path.Combine(folder.FullName, shot.Name + ".png");
            var failure = shot.Play(size, language, () =>
            {
                window.Draw();
                using var picture = window.Capture();
                Save(picture, file);
                taken.Add(file);
            });
            Console.WriteLine(failure ?? shot.Name);
        }

        return taken;
    }

    private static void SaveSheet(string[] files, WindowSize size, string path)
    {
        // The thumbnail keeps the window's proportions, multiplying before the whole-number
        // division: 720 by 1280 gives 380 * 1280 / 720 = 675, plus 26 for the caption, so 701
        // high. The extra 6 is the space between columns.
        var cell = new SKSizeI(ThumbnailWidth + 6, ThumbnailWidth * size.Height / size.Width + CaptionHeight);
        // Rounds up to whole rows: 7 files give (7 + 4) / 5 = 2, and 5 files give 1.
        var rows = (files.Length + SheetColumns - 1) / SheetColumns;
        using var sheet =
            SKSurface.Create(new SKImageInfo(cell.Width * Math.Min(files.Length, SheetColumns), cell.Height * rows));
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { IsAntialias = true };
        sheet.Canvas.Clear(SKColors.White);
        foreach (var (index, file) in files.Index())
        {
            // Fills row by row: index 7 lands in column 2 of row 1, so x is 2 * 386 = 772 and y is
            // one cell down.
            var (x, y) = (index % SheetColumns * cell.Width, index / SheetColumns * cell.Height);
            using var picture = SKImage.FromEncodedData(file);
            sheet.Canvas.DrawText(Path.GetFileNameWithoutExtension(file), x + 4, y + 19, SKTextAlign.Left, font, ink);
            sheet.Canvas.DrawImage(picture, new SKRect(x, y + CaptionHeight, x + ThumbnailWidth, y + cell.Height),
                new SKSamplingOptions(SKCubicResampler.Mitchell));
        }

        using var image = sheet.Snapshot();
        Save(image, path);
    }

    private static void Save(SKImage image, string path)
    {
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
