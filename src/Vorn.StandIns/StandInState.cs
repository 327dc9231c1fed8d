using System.Text.Json;

namespace Vorn.StandIns;

/// <summary>
/// What the stand-ins remember between runs. It has its own file, so wiping the game's preferences leaves it alone.
/// </summary>
internal sealed class StandInState
{
    private string path = "";

    public string DeviceId { get; set; } = Guid.NewGuid().ToString("N");

    /// <summary>What the ad networks know the device by; never the id that it logs in with.</summary>
    public string SystemId { get; set; } = Guid.NewGuid().ToString("N")[..16];

    public string? FacebookUser { get; set; }

    public string? AppleUser { get; set; }

    public List<Product> PendingPurchases { get; set; } = [];

    /// <exception cref="StartupException">The file can't be read or written.</exception>
    public static StandInState Load(string path)
    {
        try
        {
            var state = (File.Exists(path) ? Read(path) : null) ?? new StandInState();
            state.path = path;
            state.Save();
            return state;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path} can't be used: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// Stores the state; false, with a warning in the log, when its file can't be written, as on a full disk. The file then
    /// keeps what it held, whole.
    /// </summary>
    public bool TrySave()
    {
        try
        {
            Save();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} can't be written: {exception.Message}");
            return false;
        }
    }

    private void Save() => DataFolder.WriteAtomically(path, JsonSerializer.Serialize(this, StandInJson.Default.StandInState));

    private static StandInState? Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), StandInJson.Default.StandInState);
        }
        catch (JsonException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"{path} was damaged and has been set aside.");
            return null;
        }
    }
}
