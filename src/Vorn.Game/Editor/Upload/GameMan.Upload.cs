using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vorn.Game.Level;

// Saving from the editor: the level goes into its bank, and the whole bank to the level server.
public sealed partial class GameMan
{
    public const string SavePositionPath = "save_position";

    private Task lastUploadText = Task.CompletedTask;
    private int unansweredUploads;

    /// <summary>Empty unless the editor hosts or names a level server: a bank is never sent to a guessed address.</summary>
    public string SERVER_URL => EditorSettings.Current.LevelServerUrl?.TrimEnd('/') ?? "";

    public bool IsSaving => unansweredUploads > 0;

    /// <summary>Replaces the level of the same id, or appends this one under the next id, and uploads its bank.</summary>
    public void SaveLevelConfig(LevelConfig config, string group)
    {
        var tables = ConfigMan.Instance;
        switch ((tables.GetLevelConfigId(config, group) - 1) / ConfigMan.BankSize)
        {
            case <= 0:
                tables.SetLevelConfig(config, group);
                DoSave(GetSaveUrl(group), tables.GetPrefixLevelConfigs(group));
                break;
            case 1:
                tables.SetLevelConfigMore1(config, group);
                DoSave(GetSaveMore1Url(group), tables.GetMore1LevelConfigs(group));
                break;
            case 2:
                tables.SetLevelConfigMore2(config, group);
                DoSave(GetSaveMore2Url(group), tables.GetMore2LevelConfigs(group));
                break;
            case 3:
                tables.SetLevelConfigMore3(config, group);
                DoSave(GetSaveMore3Url(group), tables.GetMore3LevelConfigs(group));
                break;
            default:
                tables.SetLevelConfigMore4(config, group);
                DoSave(GetSaveMore4Url(group), tables.GetMore4LevelConfigs(group));
                break;
        }
    }

    public void SavePositionConfig(PositionConfig config)
    {
        ConfigMan.Instance.SetPositionConfig(config);
        DoSavePosition(SavePositionPath, ConvertToPositionConfig2s(ConfigMan.Instance.positionConfigs));
    }

    public void DoSave(string url, LevelBank levels)
    {
        var asOfNow = levels.Snapshot();
        Upload(url, () => GetLevelConfigs(asOfNow));
    }

    public void DoSavePosition(string url, List<PositionConfig2> layouts) => Upload(url, () => GetLevelConfigs(layouts));

    public string GetSaveUrl(string group) => group switch
    {
        "b" => "save_supply_area_b",
        "c" => "save_supply_area_c",
        "d" => "save_supply_area_d",
        "e" => "save_supply_area_e",
        "f" => "save_supply_area_f",
        _ => "save_supply_area",
    };

    public string GetSaveMore1Url(string group) => group switch
    {
        "b" => "save_supply_area_more1_b",
        "d" => "save_supply_area_more1_d",
        _ => "save_supply_area_more1",
    };

    public string GetSaveMore2Url(string group) => group == "d" ? "save_supply_area_more2_d" : "save_supply_area_more2";

    public string GetSaveMore3Url(string group) => group == "d" ? "save_supply_area_more3_d" : "save_supply_area_more3";

    public string GetSaveMore4Url(string group) => group == "d" ? "save_supply_area_more4_d" : "save_supply_area_more4";

    public string GetLevelConfigs(IEnumerable<LevelConfig> levels) => WriteArray(levels, UploadJson.Default.LevelConfig);

    public string GetLevelConfigs(IEnumerable<PositionConfig2> layouts) =>
        WriteArray(layouts, UploadJson.Default.PositionConfig2);

    public List<PositionConfig2> ConvertToPositionConfig2s(List<PositionConfig> layouts) =>
        layouts.ConvertAll(layout => layout.CreatePos2());

    /// <summary>The text as it is after a trip through UTF-8.</summary>
    public string UTF8String(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));

    private string WriteArray<T>(IEnumerable<T> rows, JsonTypeInfo<T> type) =>
        new StringBuilder("[")
            .AppendJoin(',', rows.Select(row => UTF8String(JsonSerializer.Serialize(row, type))))
            .Append(']')
            .ToString();

    // A bank's text takes seconds to write, so that happens off the main thread: one at a time, to keep the saves in order.
    private void Upload(string url, Func<string> writeText)
    {
        unansweredUploads++;
        var writing = lastUploadText.ContinueWith(_ => writeText(), TaskScheduler.Default);
        // Only the text's end is remembered, not its hundreds of megabytes.
        lastUploadText = writing.ContinueWith(_ => { }, TaskScheduler.Default);
        GameHost.Current.Await(writing, text =>
        {
            if (text.Exception?.InnerException is { } failure)
                OnAnswer(false, failure.Message);
            else
                HttpManager.Instance.DoPostO($"{SERVER_URL}/{url}", new() { ["content"] = text.Result }, OnAnswer);
        });

        void OnAnswer(bool saved, string error)
        {
            unansweredUploads--;
            var message = saved ? "save success" : $"save failed:{error}";
            Log.Info($"{url}: {message}");
            TipsComponent.CreateAndPop(message);
        }
    }
}
