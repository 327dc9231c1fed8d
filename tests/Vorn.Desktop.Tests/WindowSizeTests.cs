/*
 * Checks where WindowSize.PlaceOn puts the landscape window, given a monitor, the desktop's work
 * area and the window's frame, all written as comma-separated numbers. The expected area leaves
 * out the frame, and null means that no placement is returned.
 */
namespace Vorn.Desktop.Tests;

public sealed class WindowSizeTests
{
    private const string NoWorkArea = "";

    /// <summary>The editor's window on common monitors: with a panel, a frame, a second monitor, or none of what it needs.</summary>
    [Theory]
    [InlineData("0,0,1920,1080", NoWorkArea, "0,0,0,0", null)]
    [InlineData("0,0,1600,900", NoWorkArea, "0,0,0,0", null)]
    [InlineData("0,0,1280,720", NoWorkArea, "0,0,0,0", "0,0,1280,720")]
    [InlineData("0,0,1366,768", NoWorkArea, "0,0,0,0", "0,0,1365,768")]
    [InlineData("0,0,1280,1024", NoWorkArea, "0,0,0,0", "0,152,1280,720")]
    [InlineData("0,0,1366,768", "0,0,1366,736", "0,0,0,0", "29,0,1308,736")]
    [InlineData("0,0,1280,720", "0,32,1280,688", "0,0,0,0", "28,32,1223,688")]
    [InlineData("0,0,1280,720", "0,0,1280,720", "1,1,20,5", "22,20,1235,695")]
    [InlineData("0,0,1920,1080", "0,27,1920,1013", "2,2,37,2", null)]
    [InlineData("1920,0,1366,768", "0,0,3286,740", "0,0,0,0", "1945,0,1315,740")]
    [InlineData("1920,0,1366,768", "0,0,1920,1040", "0,0,0,0", "1920,0,1365,768")]
    [InlineData("0,0,0,0", "0,0,1920,1040", "0,0,0,0", null)]
    [InlineData("0,0,1280,720", "0,0,1280,100", "0,0,0,0", null)]
    public void A_window_shrinks_in_its_shape_into_the_free_part_of_its_monitor_frame_and_all(
        string monitor, string workArea, string frame, string? expected)
    {
        var (free, border) = (workArea == NoWorkArea ? (DesktopArea?)null : Area(workArea), Numbers(frame));
        var placed = WindowSize.Landscape.PlaceOn(Area(monitor), free, new WindowFrame(border[0], border[1], border[2], border[3]));
        Assert.Equal(expected == null ? null : Area(expected), placed);
    }

    private static int[] Numbers(string text) => [.. text.Split(',').Select(int.Parse)];

    /// <summary>
    /// Anything but four numbers is a mistake in the test's own data, and throws.
    /// </summary>
    private static DesktopArea Area(string text) => Numbers(text) is [var x, var y, var width, var height]
        ? new DesktopArea(x, y, width, height)
        : throw new ArgumentException(text);
}
