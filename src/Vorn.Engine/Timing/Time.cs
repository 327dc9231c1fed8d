namespace Vorn.Engine;

/// <summary>Frame time in seconds. Game time follows <see cref="Scale"/>; real time doesn't.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>A longer frame counts as this long, so that a hitch doesn't become a leap.</summary>
    public const float MaxDelta = 0.1f;

    private static double now;
    private static double realNow;
    private static double physicsDebt;

    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    public static float Now => (float)now;

    public static float RealNow => (float)realNow;

    /// <summary>0 stops game time, as a full-screen ad does.</summary>
    public static float Scale { get; set; } = 1;

    public static int FrameCount { get; private set; }

    /// <summary>The most frames a second that the game asks the window for; 0 follows the monitor.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public static float PhysicsBlend => (float)Math.Clamp(physicsDebt / PhysicsStep, 0, 1);

    internal static void Reset()
    {
        now = realNow = physicsDebt = Delta = RealDelta = FrameCount = TargetFrameRate = 0;
        Scale = 1;
    }

    internal static void BeginFrame(float elapsed)
    {
        RealDelta = Math.Clamp(elapsed, 0, MaxDelta);
        Delta = RealDelta * Scale;
        realNow += RealDelta;
        now += Delta;
        physicsDebt += Delta;
        FrameCount++;
    }

    internal static bool TakePhysicsStep()
    {
        if (physicsDebt < PhysicsStep)
            return false;
        physicsDebt -= PhysicsStep;
        return true;
    }
}
