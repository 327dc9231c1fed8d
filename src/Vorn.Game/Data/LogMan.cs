using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.Game.Data;

/// <summary>Gathers the statistics of level outcomes, and keeps them until the server has accepted them.</summary>
public sealed class LogMan : PersistentSingleton<LogMan>
{
    public const string LogKey = "log_key";

    private bool uploading;

    /// <summary>Adds a level to the pending log and uploads it, unless an upload is on its way.</summary>
    public void SendLevelData(int level, List<int> levelData)
    {
        Log("LogMan ==> SendLevelData 1");
        var pending = LoadCache();
        pending["data.version"] = PlayerMan.Instance.player.version;
        pending["data.platform"] = PlayerMan.Instance.player.platform;
        pending[$"data.levelDataMap.{level}"] = new JsonArray([.. levelData.Select(value => (JsonNode)value)]);
        var text = pending.ToString();
        SaveToCache(text);
        if (uploading)
            return;

        Log("LogMan ==> SendLevelData 3");
        uploading = true;
        HttpMan.Instance.UploadLog(text, (errno, _) =>
        {
            if (errno == ErrorCode.None && Prefs.GetString(LogKey) == text)
                ClearCache();
            Log($"LogMan ==> SendLevelData 4:{errno}");
            uploading = false;
        });
    }

    /// <summary>The pending log; empty when nothing readable is stored.</summary>
    public JsonObject LoadCache()
    {
        if (Prefs.GetString(LogKey) is not { Length: > 0 } text)
            return [];

        try
        {
            return JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    public void SaveToCache(string info) => Prefs.SetString(LogKey, info);

    public void ClearCache() => SaveToCache("");

    /// <summary>Drops the pending log, which is a player's whom this device has left.</summary>
    public void Forget()
    {
        ClearCache();
        uploading = false;
    }

    private static void Log(string info)
    {
        if (AppConstant.IsDebug)
            Engine.Log.Info(info);
    }
}
