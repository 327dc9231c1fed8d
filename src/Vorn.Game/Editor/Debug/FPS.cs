namespace Vorn.Game.Editor;

/// <summary>Aims at 60 frames a second, and shows how many there are.</summary>
public sealed class FPS : Component
{
    private const int TargetRate = 60, GoodRate = 50, FairRate = 40;

    private static readonly HostStatic<float> Measured = new();

    public float f_UpdateInterval = 0.5f;
    public Label lblFps = null!;

    private float f_LastInterval;
    private int i_Frames;

    public static float f_Fps => Measured.Value;

    /// <summary>The read-out; the view that shows it places it clear of its own controls.</summary>
    public static Node Build(FPS meter) =>
        Kit.Plate(Palette.Shade, 100, 30, 8)
            .Holding(Kit.Caption(null, 17, 92).Bind(out meter.lblFps));

    protected override void OnEnabled()
    {
        Time.TargetFrameRate = TargetRate;
        Show();
    }

    protected override void OnFrame()
    {
        i_Frames++;
        var now = Time.RealNow;
        if (now <= f_LastInterval + f_UpdateInterval)
            return;
        (Measured.Value, i_Frames, f_LastInterval) = (i_Frames / (now - f_LastInterval), 0, now);
        Show();
    }

    private void Show()
    {
        lblFps.Text = $"FPS:{f_Fps:f2}";
        lblFps.Color = f_Fps > GoodRate ? new Color(0, 1, 0) : f_Fps > FairRate ? new Color(1, 1, 0) : new Color(1, 0, 0);
    }
}
