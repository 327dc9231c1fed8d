namespace Vorn.StandIns;

/// <summary>Like a real service, a stand-in never answers from within the call.</summary>
internal static class Later
{
    public static void Run(Action answer) => GameHost.Current.Post(answer);

    public static void Answer<T>(Action<T> receiver, T answer) => Run(() => receiver(answer));
}
