/*
 * Shakes up what surrounds the game under test: clock, focus, process, service modes, remote
 * groups and the profile on the server. SetUpDevice makes the first state and launches the game;
 * Disturb then picks one upset at a time by weight. Service modes live in the device and line
 * fields, and Launch carries both over into the next host, while groups go straight to a file.
 * Launch also checks that the stored record survives.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Vorn.StandIns;

namespace Vorn.Tools;

// What happens to the device: its clock, its window, its process and the services around it.
internal sealed partial class Monkey
{
    private const int RivalCount = 6;

    private static readonly JsonSerializerOptions SettingsFormat =
        new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) } };

    private static readonly string[] RemoteKeys =
        ["lv", "ads_i", "rank", "level_rewards", "gift_box", "match_3_guide", "in_game_int", "diff", "level_time", "element",
            "revive", "bg_music"];

    /// <summary>
    /// Launch copies State from the former line, so one must exist before the first Launch.
    /// </summary>
    private ShakyLine line;
    private StandInSettings device = new();

    private void SetUpDevice()
    {
        game.Clock.Advance(TimeSpan.FromHours(Between(0, 24 * 365)));
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Monkey", TimeSpan.FromHours(dice.Next(-11, 13)), null, null);
        for (var rival = 1; rival <= RivalCount; rival++)
            game.Server!.AddRival($"Rival {rival}", dice.Next(2 * FirstLevel), dice.Next(5), avatarId: rival);
        // The record is prepared in a launch without a scene, then has to survive the kill below
        // like any other.
        if (FirstLevel > 1)
        {
            game.LaunchWithoutScene(FirstLevel);
            Prefs.SetString(PlayerMan.FIRST_ENTER_KEY, "false");
            Player.AddDiamonds(Any(0, 900, 5000, 50000), GAItemType.Pass, "savings");
            Player.SetGroup(ABTestType.ReturnRewards, Any("a", "b"));
        }

        ChangeGroups();
        Launch(kill: true);
    }

    private void Disturb() => DoOneOf(
        (20, JumpClock), (20, Minimise), (14, Restart), (25, ChangeServices), (4, ChangeGroups), (3, PlayOnAnotherDevice));

    private void JumpClock()
    {
        // One day times 0.5 gives 12 hours; a quarter of the jumps go backwards, and none exceeds
        // 48 days.
        var span = Any(
            TimeSpan.FromMinutes(5), TimeSpan.FromHours(2), TimeSpan.FromDays(1), TimeSpan.FromDays(3), TimeSpan.FromDays(40))
            * Between(0.2f, 1.2f) * (Chance(0.25) ? -1 : 1);
        Note($"the clock jumps by {span.TotalHours:0.0} h");
        game.Clock.Advance(span);
    }

    private void Minimise()
    {
        // Focus goes before the background and returns after it, so a clock jump between them
        // passes while the game is away.
        Note("minimise");
        game.Host.SetFocus(false);
        game.Host.SetBackground(true);
        if (Chance(0.5))
            JumpClock();
        game.Host.SetBackground(false);
        game.Host.SetFocus(true);
        Step();
    }

    private void Restart()
    {
        // A restart must not be what rescues the player.
        if (played - lastFree > ShortDetour)
            FindWayOut();

        // A close announces itself by sending the game to the background; a kill gives no such
        // notice.
        var kill = Chance(0.5);
        Note(kill ? "kill" : "close");
        if (!kill)
            game.Host.SetBackground(true);
        Launch(kill);
    }

    private void Launch(bool kill)
    {
        File.WriteAllText(
            game.Host.Folder.PathOf("settings.json"), JsonSerializer.Serialize(new { standIns = device }, SettingsFormat));
        // Read before the relaunch and compared before BeginLaunch, so that the game has no chance
        // to alter the record in between.
        var stored = Prefs.GetString(PlayerMan.PLAYER_KEY);
        game.Relaunch(kill);
        CheckReloads(stored);
        if (launches++ > 0 && Chance(0.5))
            JumpClock();

        game.FrameTime = 1f / Any(60, 30, 30, 20, 12);
        AppConstant.IsDebug = Chance(0.08);
        game.Host.Provide<HttpTransport>(line = new ShakyLine(dice) { State = line.State });
        // Resetting lastFree keeps time from before the launch out of the next detour.
        game.BeginLaunch(FirstLevel == Editor ? SceneName.Editor : SceneName.Boot);
        (device, lastFree) = (LocalPlatform.Current.Settings, played);
    }

    private void ChangeServices()
    {
        // Half the calls draw 0, which puts each mode drawn through Mode back to its enum's zero
        // value; otherwise each has a 0.3 or 0.7 chance of a random value, which may be zero too.
        var failing = Any(0, 0, 0.3, 0.7);
        (device.Ads, device.Purchases, device.Review) = (Mode<AdsMode>(), Mode<PurchasesMode>(), Mode<ReviewMode>());
        (device.Facebook, device.Apple, device.RemoteConfig) =
            (Mode<FacebookMode>(), Mode<AppleMode>(), Mode<RemoteConfigMode>());
        // Slow comes up in three of ten calls, whatever failing is.
        line.State = Chance(0.3) ? LineState.Slow : Mode<LineState>();
        device.Offline = line.State == LineState.Down && Chance(0.5);
        Note($"ads {device.Ads}, store {device.Purchases}, sign-in {device.Facebook} and {device.Apple}, line {line.State}");

        T Mode<T>() where T : struct, Enum => Chance(failing) ? Any(Enum.GetValues<T>()) : default;
    }

    private void ChangeGroups()
    {
        var groups =
            RemoteKeys.ToDictionary(key => key, key => Chance(key is "rank" or "level_rewards" ? 0.85 : 0.4) ? "b" : "a");
        Note($"groups {string.Concat(groups.Values)}");
        File.WriteAllText(game.Host.Folder.PathOf("remote-config.json"), JsonSerializer.Serialize(groups));
    }

    /// <summary>
    /// Moves an account's profile on behind the game's back, which calls for a choice at the next login or link.
    /// </summary>
    private void PlayOnAnotherDevice()
    {
        const string Tablet = "tablet";
        var token = HttpMan.Instance.IsBindFB() ? HttpMan.Instance.GetFbToken() : Any(TestAccount.Facebook).Token;
        var other = game.Server!.Login($"{Tablet} {token}", token);
        // An account without a profile starts at FirstLevel; other.Profile stays null then, which
        // selects create over update below.
        var profile = other.Profile ?? new JsonObject { ["level"] = FirstLevel, ["versionMap"] = new JsonObject() };
        if (profile["versionMap"] is not { } versions)
            return;

        // The level rises by 0 to 3, and the tablet's entry in versionMap takes the current moves.
        Note("another device plays");
        (profile["level"], profile["clientId"], versions[Tablet]) = ((int)profile["level"]! + dice.Next(4), Tablet, moves);
        other.Post(other.Profile == null ? "/profile/create" : "/profile/update", profile.ToJsonString());
    }
}
