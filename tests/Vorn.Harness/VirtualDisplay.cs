using System.Buffers.Binary;
using System.Diagnostics;

namespace Vorn.Harness;

/// <summary>
/// An Xvfb server of its own, with a real mouse (xdotool) and pixels to read. Points are pixels from the top left.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorn-display-").FullName;
    private readonly Process server;

    public VirtualDisplay(int width, int height)
    {
        (Width, Height) = (width, height);
        string[] options =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder, "-nolisten", "tcp", "-noreset"];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public void Xdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
    }

    public void MoveMouse(Vector2 pixel) => Xdotool("mousemove", $"{pixel.X:0}", $"{pixel.Y:0}");

    public void Click(Vector2 pixel) => Xdotool("mousemove", $"{pixel.X:0}", $"{pixel.Y:0}", "click", "1");

    public Screenshot Capture() => new(File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0")));

    public void Dispose()
    {
        Signals.Terminate(server);
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>The pixels of a window dump.</summary>
public sealed class Screenshot(byte[] dump)
{
    private const int HeaderSize = 0, PixelWidth = 4, PixelHeight = 5, BytesPerLine = 12, PaletteSize = 19;
    private const int BytesPerPaletteEntry = 12;

    public Color At(Vector2 pixel)
    {
        var at = Field(
            HeaderSize) + Field(PaletteSize) * BytesPerPaletteEntry + (int)pixel.Y * Field(BytesPerLine) + (int)pixel.X * 4;
        return Color.Bytes(dump[at + 2], dump[at + 1], dump[at]);
    }

    /// <summary>The share of the picture, from 0 to 1, whose colour passes a test.</summary>
    public float Share(Func<Color, bool> test) => ShareOfPixels(4, pixel => test(At(pixel)));

    /// <summary>Roughly the share of the picture that is plainly of another colour in another.</summary>
    public float ShareUnlike(Screenshot other) =>
        ShareOfPixels(20, pixel => Vector4.Distance(At(pixel).ToVector4(), other.At(pixel).ToVector4()) > 0.25f);

    private float ShareOfPixels(int stride, Func<Vector2, bool> test)
    {
        var samples =
            from y in Enumerable.Range(0, Field(PixelHeight) / stride)
            from x in Enumerable.Range(0, Field(PixelWidth) / stride)
            select test(new Vector2(x, y) * stride) ? 1f : 0;
        return samples.Average();
    }

    private int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
}

internal static class Signals
{
    /// <summary>Asks a process to end, and waits until it has. A paused process goes on to hear it.</summary>
    public static void Terminate(Process process)
    {
        if (process.HasExited)
            return;
        Send(process, "TERM");
        Send(process, "CONT");
        if (!process.WaitForExit(TimeSpan.FromSeconds(15)))
            process.Kill();
        process.WaitForExit();
    }

    /// <summary>Sends a signal, such as STOP, and returns once it is sent.</summary>
    public static void Send(Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        kill.WaitForExit();
    }
}
