using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.Tools;

internal sealed class MonkeyFault(string message) : Exception(message);

// What counts as a fault, besides an exception.
internal sealed partial class Monkey
{
    // Seconds away from both home and a running level
    private const float ShortDetour = 8;
    private const float LongestDetour = 60;
    private const float WayOutTime = 300;

    private static readonly JsonSerializerOptions RecordFormat = new() { IncludeFields = true };

    /// <summary>The errors and warnings with which the game rightly answers a failing service or bad luck.</summary>
    private static readonly string[] ExpectedComplaints =
    [
        ShakyLine.Junk, "'<' is an invalid start of a value", "Connection refused", "Request timeout",
        "of the remote configuration", "Could not resolve all", "In-App Purchasing initialize failed", "Purchase failed",

        // A long streak's pickups are scattered by chance, and may leave no room for the last.
        "Failed to place object",

        // How the treasure ladder reports that its last step was taken.
        "endless treasure move up close 2",
    ];

    private double lastFree;
    private float? clockWhenCovered;
    private (PlayerInfo? Record, int Level) lastSeen;
    private string? complaint;

    /// <summary>Nothing stands between the player and the play button, the joystick or the editor.</summary>
    private static bool IsFree =>
        Time.Scale > 0 && !Scenes.IsChanging && !DialogManager.Instance.HasDialog()
        && (StartScene.Instance is { } home
            ? !home.animing && Harness.GameDriver.CanReach(home.ndPlay)
            : Scenes.Current == SceneName.Editor || (RunningLevel != null && !PhysicsWorld.Current.Frozen));

    private static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new MonkeyFault(fault);
    }

    private void Complain(string fault) => complaint ??= fault;

    private void OnLogged(LogLevel level, string message)
    {
        // The editor answers what the monkey does to a level with warnings, as it should.
        if (level != LogLevel.Info && FirstLevel != Editor && !ExpectedComplaints.Any(message.Contains))
            Complain($"the log says: {message}");
    }

    private void CheckFrame()
    {
        if (complaint != null)
            throw new MonkeyFault(complaint);
        if (IsFree)
            lastFree = played;

        var clock = DialogManager.Instance.HasDialog() ? TripleScene.Instance?.limitTimeSec : null;
        if (clockWhenCovered - clock > 1)
            throw new MonkeyFault($"the level's clock runs behind a dialog in {DescribeScreen()}");
        clockWhenCovered = TripleScene.Instance?.gameStep == GameStep.Start && clock != null ? clockWhenCovered ?? clock : null;
    }

    private void CheckScreen()
    {
        // Rewards and notices may pile up, one for each cause.
        var dialogs = DialogManager.Instance.dialogStack
            .FindAll(dialog => dialog.Find<DialogComponent>() is not (GetItemComponent or NoticeComponent));
        if (dialogs.DistinctBy(dialog => dialog.Name).Count() < dialogs.Count)
            throw new MonkeyFault($"a dialog is open twice in {DescribeScreen()}");

        // A text may overshoot while its dialog pops in, which an ad holds up.
        if (Time.Scale == 0 || ViewInspection.Inspect().FirstOrDefault() is not { } flaw)
            return;
        Wait(0.5f);
        Require(!ViewInspection.Inspect().Contains(flaw), flaw);
    }

    /// <summary>Tries all that the screen offers, with no help from a restart or the clock.</summary>
    private void FindWayOut()
    {
        var began = played;
        do
        {
            Require(played - began < WayOutTime, $"no way to home or a level from {DescribeScreen()}");
            Fiddle();
            CheckRecord();
        }
        while (lastFree <= began);
    }

    private static string DescribeScreen() =>
        $"{Scenes.Current} (level step {TripleScene.Instance?.gameStep}, home busy {StartScene.Instance?.animing}, "
        + $"dialogs [{string.Join(", ", DialogManager.Instance.dialogStack.Select(dialog => dialog.Name))}], "
        + $"a tap in the middle hits {Canvas.HitTest(Screen.Centre)})";

    /// <summary>The process may be killed after any frame, so what the player owns must be stored by then.</summary>
    private void CheckRecord()
    {
        if (!Player.IsInit() || Prefs.GetString(PlayerMan.PLAYER_KEY) is not { Length: > 0 } text)
            return;

        var (held, stored) = (Player.player, JsonSerializer.Deserialize<PlayerInfo>(text, RecordFormat)!);
        Require(held.level > 0 && held.diamonds >= 0 && held.energyCount >= -1 && held.itemMap.Values.All(count => count >= 0),
            $"the record has a negative count: {Belongings(held)}");
        Require(held != lastSeen.Record || AppConstant.IsDebug || held.level - lastSeen.Level is 0 or 1,
            $"the player went from level {lastSeen.Level} to {held.level}");
        lastSeen = (held, held.level);
        Require(Belongings(held) == Belongings(stored), $"the player has {Belongings(held)}, but stored is {Belongings(stored)}");

        static string Belongings(PlayerInfo record) => JsonSerializer.Serialize(
            new
            {
                record.level,
                record.diamonds,
                record.energyCount,
                record.itemMap,
                record.removeAds,
                record.goldNoteCount,
                record.pigBankCount
            });
    }

    /// <summary>In a new host, before the game starts: the record is there, and reading it loses nothing.</summary>
    private static void CheckReloads(string before)
    {
        var text = Prefs.GetString(PlayerMan.PLAYER_KEY);
        if (before.Length == 0)
            return;

        Require(text.Length > 0, "the record is gone");
        var (read, was) = (JsonSerializer.Deserialize<PlayerInfo>(text, RecordFormat)!,
            JsonSerializer.Deserialize<PlayerInfo>(before, RecordFormat)!);
        Require(JsonNode.DeepEquals(JsonSerializer.SerializeToNode(read, RecordFormat), JsonNode.Parse(text)),
            $"the record does not reload: {text}");
        Require(read.level == was.level && read.diamonds >= was.diamonds, $"the record went from {before} to {text}");
    }
}
