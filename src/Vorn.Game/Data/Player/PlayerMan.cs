using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vorn.Game.Data;

/// <summary>Owns the player's record: loads it, stores it whole after every change, and uploads it now and then.</summary>
public sealed partial class PlayerMan : PersistentSingleton<PlayerMan>
{
    public const string PLAYER_KEY = AppConstant.VornPlayerKey;
    public const string LEVEL_DATA_KEY = "level_data_key";

    /// <summary>Empty until the home screen has been seen; while it is, the boot goes straight into a level.</summary>
    public const string FIRST_ENTER_KEY = "first_enter";

    /// <summary>Added to a key to name where its unreadable text is kept.</summary>
    public const string DamagedSuffix = "_damaged";

    public const int UPLOAD_INTERVAL_SEC = 120;

    /// <summary>Replaced by <see cref="UpdatePlayer"/> and <see cref="Reset"/>: read it afresh rather than keep it.</summary>
    public PlayerInfo player = null!;

    public LevelData levelData = null!;
    public VersionMap localVersionMap = null!;

    /// <summary>The record has changed since the last successful upload.</summary>
    public bool dirty;

    private bool inited;
    private double elpasedTime;
    private double lastUploadTime;
    private int storeCount;

    private static long Now => Utils.Instance.GetCurrentTime();

    public bool IsInit() => inited;

    /// <summary>Loads the stored record, or makes a new player's. Nothing is stored until the first change.</summary>
    public void InitData()
    {
        if (inited)
            return;

        inited = true;
        player = Load(PLAYER_KEY, DataJson.Default.PlayerInfo) ?? PlayerInfo.CreateDefault();
        PlayerInfo.FixPlayer(player);
        levelData = Load(LEVEL_DATA_KEY, DataJson.Default.LevelData) ?? LevelData.CreateDefault();
        LevelData.FixLevelData(levelData);
        LoadVersionMap();
    }

    public void FlushToStorage(bool dirty)
    {
        localVersionMap.IncreaseVersion();
        WritePlayer();
        this.dirty = dirty;
    }

    public void FlushLevelDataToStorage() =>
        Prefs.SetString(LEVEL_DATA_KEY, JsonSerializer.Serialize(levelData, DataJson.Default.LevelData));

    public void SetVersionMap(string clientId, Dictionary<string, int> map)
    {
        player.clientId = clientId;
        player.versionMap = map;
    }

    public void SetDirty(bool d) => dirty = d;

    /// <summary>Drops the statistics that older records carry, keeping only the current level's.</summary>
    public void ClearLogInfos()
    {
        if (player.levelDataMap.TryGetValue(player.level, out var data))
            player.currentLevelData = data;
        player.levelDataMap.Clear();
        Store();
    }

    /// <summary>Uploads at once when forced; otherwise only a changed record, and at most every two minutes.</summary>
    public void UploadToServer(bool force)
    {
        if (!force && !(dirty && elpasedTime - lastUploadTime > UPLOAD_INTERVAL_SEC))
            return;

        lastUploadTime = elpasedTime;
        ForceUploadPlayerData(null);
    }

    public void ForceUploadPlayerData(Action<bool>? end)
    {
        if (StoredRecord() is not { } record)
        {
            end?.Invoke(false);
            return;
        }

        var sent = storeCount;
        AccountMan.Instance.UploadPlayerData(record, success =>
        {
            // A change made while the upload was on its way still has to go up.
            if (success && storeCount == sent)
                dirty = false;
            end?.Invoke(success);
        });
    }

    public void OnEnterBackGround() => UploadToServer(false);

    /// <summary>
    /// The record's text for the server, or null while a change can't be stored. The server must not hold what a kill would
    /// take back from this device: a purchase granted only in memory would come back from it, and again from the store.
    /// </summary>
    public string? StoredRecord()
    {
        if (Prefs.IsStored)
            return Prefs.GetString(PLAYER_KEY);
        Log.Warning("The record is not sent to the server while a change to it can't be stored.");
        return null;
    }

    protected override void OnFrame()
    {
        elpasedTime += Time.Delta;
        UploadToServer(false);
    }

    private static T? Load<T>(string key, JsonTypeInfo<T> type) where T : class
    {
        var text = Prefs.GetString(key);
        if (text.Length == 0)
            return null;

        try
        {
            return JsonSerializer.Deserialize(text, type) ?? throw new JsonException("The record is null.");
        }
        catch (JsonException error)
        {
            Prefs.SetString(key + DamagedSuffix, text);
            Log.Error($"\"{key}\" cannot be read and is kept as \"{key}{DamagedSuffix}\": {error.Message}");
            return null;
        }
    }

    private static void Post(string eventName, ITTEventData? data = null) =>
        TTEventDispatcher.Instance.DispatchEvent(eventName, data);

    private void Store() => FlushToStorage(true);

    private void StoreAndPost(params ReadOnlySpan<string> eventNames)
    {
        Store();
        foreach (var eventName in eventNames)
            Post(eventName);
    }

    private void PostAndStore(string eventName)
    {
        Post(eventName);
        Store();
    }

    private void WritePlayer()
    {
        Prefs.SetString(PLAYER_KEY, JsonSerializer.Serialize(player, DataJson.Default.PlayerInfo));
        storeCount++;
    }

    private void LoadVersionMap()
    {
        localVersionMap = new VersionMap();
        localVersionMap.LoadFromLocal();
    }
}
