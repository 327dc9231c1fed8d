namespace Vorn.Game.Data;

/// <summary>A record's version vector: one save counter for each device. It tells which of two records is the newer.</summary>
public sealed class VersionMap
{
    public string clientId = "";

    /// <summary>For this device's vector, the very map that the record holds.</summary>
    public Dictionary<string, int> data = [];

    /// <summary>A vector as log text, with the device ids masked.</summary>
    public static string GetDictData(Dictionary<string, int> dict) =>
        string.Concat(dict.Select(entry => $" key:{LogMask.Id(entry.Key)},value:{entry.Value}"));

    public void LoadFromLocal()
    {
        clientId = Utils.Instance.GetDeviceId();
        data = PlayerMan.Instance.player.versionMap;
    }

    public void LoadFromMemory(string? c, Dictionary<string, int>? d)
    {
        if (c is null || d is null)
        {
            Log.Info("refactor-login: nothing to initialize from memory");
            return;
        }

        clientId = c;
        data = d;
    }

    public bool IsValid() => clientId.Length > 0;

    public int GetVersion(string c) => data.GetValueOrDefault(c);

    /// <summary>Counts one more save of this device.</summary>
    public void IncreaseVersion()
    {
        data[clientId] = GetVersion(clientId) + 1;
        Log.Info($"refactor-login: after increase:  version = {data[clientId]}");
        Flush();
    }

    public void Flush() => PlayerMan.Instance.SetVersionMap(clientId, data);

    /// <summary>Compares this device's vector with the server's.</summary>
    public UpdatingPathCode GetMergeResult(VersionMap other)
    {
        Log.Info($"refactor-login: merging, localVersion = {GetDictData(data)}");
        Log.Info($"refactor-login: merging, otherVersion = {GetDictData(other.data)}");
        Log.Info($"refactor-login: merging, localVersion = {GetVersion(clientId)}");
        Log.Info($"refactor-login: merging, otherVersion = {other.GetVersion(clientId)}");

        var meChanged = GetVersion(clientId) > other.GetVersion(clientId);
        var otherChanged = IsBehind(other);
        Log.Info($"refactor-login: merging, meChanged = {meChanged}");
        Log.Info($"refactor-login: merging, otherChange = {otherChanged}");

        if (!otherChanged)
            return UpdatingPathCode.USE_LOCAL;
        return meChanged ? UpdatingPathCode.CONFLICT : UpdatingPathCode.USE_SERVER;
    }

    /// <summary>Raises every counter to the larger of the two, so that this record supersedes the other.</summary>
    public void ResolveConflict(VersionMap other)
    {
        Log.Info($"refactor-login: before resolve, mine = {GetDictData(data)}");
        Log.Info($"refactor-login: before resolve, theirs = {GetDictData(other.data)}");

        foreach (var (device, version) in other.data)
            data[device] = Math.Max(data.GetValueOrDefault(device, version), version);

        Log.Info($"refactor-login: after resolve, mine = {GetDictData(data)}");
        Log.Info($"refactor-login: after resolve, theirs = {GetDictData(other.data)}");
    }

    private bool IsBehind(VersionMap other)
    {
        foreach (var (device, version) in other.data)
        {
            var own = GetVersion(device);
            Log.Info($"refactor-login: merging, key: {LogMask.Id(device)} this.v = {own} other.v = {version}");
            if (own < version)
                return true;
        }

        return false;
    }
}
