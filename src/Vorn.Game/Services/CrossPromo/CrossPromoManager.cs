/*
 * Keeps the promotion settings in localCfg, which the getters read. Prepare fills it from Prefs
 * first, then asks the server for a newer file. If that file opens the promotion, its pictures are
 * fetched one after another, and an app enters the list only when its picture is on the device.
 * Changes to the list are written back to Prefs.
 */
using System.Text.Json;

namespace Vorn.Game.Services;

/// <summary>
/// Downloads the list of apps to advertise and their pictures. Off until something calls <see cref="Prepare"/>.
/// </summary>
public sealed class CrossPromoManager : PersistentSingleton<CrossPromoManager>
{
    public const string CrossKey = "CrossNewKey";

    public CrossLocalCfg localCfg = new();

    private bool prepared;

    public void Prepare()
    {
        if (prepared)
            return;

        prepared = true;
        // The stored copy must come first: read after the server's answer, it could replace newer
        // settings with old ones.
        LoadLocalBytes();
        DownloadConfigs();
    }

    public CrossLocalCfg GetCrossCfg() => localCfg;

    public CrossLocalItem? GetLoadedCrossItem() => PickAny(localCfg.items.FindAll(item => item.loaded));

    public string GetRandomShareUrl() => PickAny(localCfg.urls) ?? "";

    private static T? PickAny<T>(List<T>? list) where T : class =>
        list is { Count: > 0 } ? list[Rand.Range(0, list.Count)] : null;

    private void LoadLocalBytes()
    {
        var stored = Prefs.GetString(CrossKey);
        // Stored text that cannot be read leaves the default settings in place.
        if (stored != "")
            localCfg = ServicesJson.TryRead(stored, ServicesJson.Default.CrossLocalCfg) ?? localCfg;
    }

    private void DownloadConfigs() => HttpManager.Instance.DoGet(AppConstant.CrossUrl, (ok, text) =>
    {
        Log.Info("Cross Server Response:" + text);
        // On a failed request or an unreadable answer, the settings already held stay as they are.
        if (!ok || ServicesJson.TryRead(text, ServicesJson.Default.CrossServerCfg) is not { } file)
            return;

        localCfg.open = file.open;
        if (file.open)
        {
            localCfg.level = file.level;
            DownloadImage(file);
        }
        else
        {
            // No picture is fetched while promotion is closed, so AddItem will not save anything
            // and it is done here.
            FlushToStorage();
        }

        localCfg.urls = file.urls;
    });

    /// <summary>
    /// A missing list becomes an empty one, and OfType drops null entries.
    /// </summary>
    private void DownloadImage(CrossServerCfg cfg) => LoopDownloadImage([.. cfg.apps?.OfType<CrossItem>() ?? []], 0);

    /// <summary>
    /// Each step starts the next through the end callback, so one picture is handled at a time
    /// until the index reaches the count.
    /// </summary>
    private void LoopDownloadImage(List<CrossItem> apps, int index)
    {
        if (index >= apps.Count)
            return;

        var app = apps[index];
        Log.Info($"Cross Prom Downloading:{app.name},index:{index},url:{app.imageUrl}");
        DownloadImageInner(app.GetDownloadUrl(), app.imageUrl, app.name, () => LoopDownloadImage(apps, index + 1));
    }

    private void DownloadImageInner(string downloadUrl, string imageUrl, string gameName, Action end)
    {
        // Marked as loaded in advance, which holds because the item is added only if its file
        // exists or the download succeeds.
        var item = new CrossLocalItem { url = downloadUrl, imageUrl = imageUrl, name = gameName, loaded = true };
        if (File.Exists(item.GetGifPath()))
        {
            AddItem(item);
            Log.Info($"Cross Prom Cached:{gameName},url:{imageUrl}");
            end();
            return;
        }

        PictureCache.Download(imageUrl, downloaded =>
        {
            if (downloaded)
            {
                AddItem(item);
                Log.Info($"Cross Prom Downloaded:{gameName},url:{imageUrl}");
            }

            // Called after a failure too, so that one missing picture does not stop the rest.
            end();
        });
    }

    private void AddItem(CrossLocalItem item)
    {
        // The download address identifies an app. The same address with the same picture changes
        // nothing; with a new picture, the old entry gives way to the new one.
        var known = localCfg.items.FindLast(other => other.url == item.url);
        if (known?.imageUrl == item.imageUrl)
            return;

        if (known is not null)
            localCfg.items.Remove(known);
        localCfg.items.Add(item);
        FlushToStorage();
    }

    private void FlushToStorage()
    {
        Log.Info($"Cross Prom Cached Count:{localCfg.items.Count}");
        Prefs.SetString(CrossKey, JsonSerializer.Serialize(localCfg, ServicesJson.Default.CrossLocalCfg));
    }
}
