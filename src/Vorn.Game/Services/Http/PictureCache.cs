namespace Vorn.Game.Services;

/// <summary>Downloaded pictures, kept in the data folder under the MD5 of their address.</summary>
internal static class PictureCache
{
    public static string PathOf(string url) => GameHost.Current.Folder.PathOf(Utils.Instance.MD5Hash(url));

    /// <summary>Downloads a picture to <see cref="PathOf"/>; answers whether it is there now.</summary>
    public static void Download(string url, Action<bool> done) =>
        HttpManager.Instance.DoGetBytes(url, (ok, bytes) => done(ok && TryWrite(PathOf(url), bytes)));

    private static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            // A file that exists counts as complete, so it must never be seen half written.
            File.WriteAllBytes(path + ".tmp", bytes);
            File.Move(path + ".tmp", path, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep a downloaded picture: {error.Message}");
            return false;
        }
    }
}
