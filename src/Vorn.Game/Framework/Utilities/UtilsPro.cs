namespace Vorn.Game.Framework;

/// <summary>A delayed call that, unlike a tween, outlives a kill of all tweens.</summary>
public static class UtilsPro
{
    public static void Invoke(Component mb, Action f, float delay) => mb.StartRoutine(InvokeRoutine(f, delay));

    private static IEnumerator<Wait> InvokeRoutine(Action f, float delay)
    {
        yield return Wait.Seconds(delay);
        f();
    }
}
