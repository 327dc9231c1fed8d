using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.Game.Data;

/// <summary>Gathers the statistics of level outcomes, and keeps them until the server has accepted them.</summary>
public sealed class LogMan : PersistentSingleton<LogMan>
{
    public const string LogKey = "log_key";

    /// <summary>What a level's entry in the log is named by, before its number.</summary>
    public const string LevelPrefix = "data.levelDataMap.";

    private bool uploading;

    /// <summary>How often the log has been forgotten: an answer to an upload sent before then was for another player.</summary>
    private int forgotten;

    /// <summary>
    /// Adds a level to the pending log, and uploads the log once it is stored, unless an upload is on its way: the server
    /// keeps what it is sent, so it must not hear of an outcome that a kill would take back from the device.
    /// </summary>
    public void SendLevelData(int level, List<int> levelData)
    {
        Log("LogMan ==> SendLevelData 1");
        var pending = LoadCache();
        pending["data.version"] = PlayerMan.Instance.player.version;
        pending["data.platform"] = PlayerMan.Instance.player.platform;
        pending[LevelPrefix + level] = new JsonArray([.. levelData.Select(value => (JsonNode)value)]);
        SaveToCache(pending.ToString());
        Prefs.WhenStored(Upload);
    }

    /// <summary>
    /// Drops the pending log of the player whom the device no longer holds. An upload of it still on its way changes
    /// nothing of the log when its answer comes.
    /// </summary>
    public void Forget()
    {
        forgotten++;
        uploading = false;
        ClearCache();
    }

    /// <summary>The pending log; empty when nothing readable is stored.</summary>
    public JsonObject LoadCache() => Parse(Prefs.GetString(LogKey)) ?? [];

    public void SaveToCache(string info) => Prefs.SetString(LogKey, info);

    public void ClearCache() => SaveToCache("");

    private static JsonObject? Parse(string text)
    {
        if (text.Length == 0)
            return null;

        try
        {
            return JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Uploads the log as it stands now, unless an upload is on its way or nothing is pending.</summary>
    private void Upload()
    {
        if (uploading || Prefs.GetString(LogKey) is not { Length: > 0 } text)
            return;

        Log("LogMan ==> SendLevelData 3");
        uploading = true;
        var forgottenThen = forgotten;
        HttpMan.Instance.UploadLog(text, (errno, _) =>
        {
            Log($"LogMan ==> SendLevelData 4:{errno}");
            if (forgottenThen != forgotten)
                return;
            if (errno == ErrorCode.None)
                TakeOut(text);
            uploading = false;
        });
    }

    /// <summary>
    /// Takes out of the pending log the levels that the server has accepted, and keeps those recorded, or recorded again,
    /// since they were sent, to go with a later upload.
    /// </summary>
    private void TakeOut(string sent)
    {
        var pending = LoadCache();
        var delivered = Parse(sent) ?? [];
        var accepted = delivered.Where(member => member.Key.StartsWith(LevelPrefix, StringComparison.Ordinal)
            && pending[member.Key] is { } now && JsonNode.DeepEquals(now, member.Value)).Select(member => member.Key).ToList();
        if (accepted.Count == 0)
            return;

        foreach (var name in accepted)
            pending.Remove(name);
        if (pending.Any(member => member.Key.StartsWith(LevelPrefix, StringComparison.Ordinal)))
            SaveToCache(pending.ToString());
        else
            ClearCache();
    }

    private static void Log(string info)
    {
        if (AppConstant.IsDebug)
            Engine.Log.Info(info);
    }
}
