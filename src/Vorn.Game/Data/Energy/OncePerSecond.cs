namespace Vorn.Game.Data;

/// <summary>Asked every frame, says yes the first time and then once a second.</summary>
internal struct OncePerSecond()
{
    private double elpasedTime;
    private double lastCheckTime = -2;

    public bool IsDue()
    {
        elpasedTime += Time.Delta;
        if (elpasedTime - lastCheckTime < 1)
            return false;

        lastCheckTime = elpasedTime;
        return true;
    }
}
