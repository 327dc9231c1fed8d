namespace Vorn.Engine;

/// <summary>
/// The device's store of integers, floats and texts. A write is on disk when its call returns, unless the disk is full:
/// see <see cref="IsStored"/>.
/// </summary>
public static class Prefs
{
    private static PreferenceStore Store => GameHost.Current.Preferences;

    public static bool HasKey(string key) => Store.Get(key) != null;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key) is long value ? (int)value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key) is double value ? (float)value : fallback;

    public static string GetString(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, (long)value);

    public static void SetFloat(string key, float value) => Store.Set(key, (double)value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void DeleteKey(string key) => Store.Set(key, null);

    public static void DeleteAll() => Together(() => Store.Keys.ToList().ForEach(DeleteKey));

    /// <summary>
    /// Stores all that <paramref name="changes"/> writes in one step: a crash keeps all of it or none. Should
    /// <paramref name="changes"/> throw, none of it is kept.
    /// </summary>
    public static void Together(Action changes) => Store.Together(changes);

    /// <summary>
    /// Every write so far is on disk. A write that can't be stored (a full disk) is logged and held in memory, and goes to
    /// disk with the next write that can be; until then, nothing outside the game may take it as stored.
    /// </summary>
    public static bool IsStored => Store.IsStored;

    /// <summary>
    /// Tells an outside party of a change once it is on disk: at once if it is, else as soon as it is stored. A batch that
    /// is undone takes back what it asked, and a game that dies first tells no one.
    /// </summary>
    public static void WhenStored(Action tell) => Store.WhenStored(tell);

    /// <summary>
    /// Waits until every write so far would survive a power cut as well. False, with the reason in the log, while a write
    /// can't be stored: whoever was to hear of it must not yet.
    /// </summary>
    public static bool Flush() => Store.Flush();

    /// <summary>
    /// Until it is disposed, the store's file can't grow, as on a full disk: a write that needs more room fails with the
    /// database's own error. A restart of the game ends it too. For tests.
    /// </summary>
    internal static IDisposable HoldSize()
    {
        var store = Store;
        store.HoldSize(true);
        return new Release(() =>
        {
            if (GameHost.Current.Preferences == store)
                store.HoldSize(false);
        });
    }

    private sealed class Release(Action release) : IDisposable
    {
        public void Dispose() => release();
    }
}
