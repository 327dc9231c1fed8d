/*
 * Writes an event's state to the log in debug mode and reports the result of a run to analytics.
 * Trace and ReportEnd both read the storage of the event type, and neither changes it. ReportEnd
 * reads count, index and play count at the time of the call, so these must still describe the run
 * being reported.
 */
namespace Vorn.Game.Events;

// What analytics and the debug log hear of the events.
public sealed partial class ActivityMan
{
    /// <summary>Players above this level are reported under names of their own.</summary>
    private const int VeteranLevel = 100;

    /// <summary>In debug mode, writes all that is known of an event to the log, each line after a prefix.</summary>
    internal void Trace(ActivityType type, string prefix)
    {
        if (!AppConstant.IsDebug)
            return;
        var storage = StorageOf(type);
        // Built after the debug check, so outside debug mode none of these queries run.
        string[] facts =
        [
            $"activity appeared:{IsActivityAppeared(type)}",
            $"activity opened and joined:{IsActivityOpen(type)}",
            $"activity joined:{IsActivityJoined(type)}",
            $"activity ended:{IsActivityEnded(type)}",
            $"endAppearTime:{storage.endAppearTime}, left time:{GetActivityAppearLeftTimeInSec(type)}",
            $"dailyAppearTime:{storage.dailyAppearTime}",
            $"count:{storage.count}",
            $"endTime:{storage.endTime}, left time:{GetActivityLeftTimeInSec(type)}",
            $"failed:{storage.failed}",
            $"index:{storage.index}",
            $"success:{storage.success}",
            $"nextStartTime:{storage.nextStartTime}, left time:{GetActivityNextStartLeftTimeInSec(type)}",
            $"lastPlayTime:{storage.lastPlayTime}",
        ];
        foreach (var fact in facts)
            Log.Info(prefix + fact);
    }

    private void ReportEnd(ActivityType type)
    {
        // The level must exceed the limit: a player at exactly 100 is still reported under the
        // plain name.
        var (storage, isVeteran) = (StorageOf(type), PlayerMan.Instance.GetLevel() > VeteranLevel);
        // An event type without a case here sends nothing.
        switch (type)
        {
            case ActivityType.HourRace or ActivityType.DayRace:
                // Held in a variable because GetMyRank builds and sorts the whole ranking. It is
                // sent under two keys: rank 2 with a play count of 3 gives rank = 2 and rank-3 =
                // 2.
                var rank = $"{GetMyRank(type)}";
                AnalyseManager.Instance.TrackEvent(
                    type == ActivityType.HourRace ? "HourRaceRank" : "DayRaceRank",
                    new Dictionary<string, string> { ["rank"] = rank, [$"rank-{storage.playCount}"] = rank });
                break;
            case ActivityType.Truck:
                Report(isVeteran ? "TruckRank100" : "TruckRank", "index", storage.index);
                break;
            case ActivityType.Pyramid:
                // The score can run past the top floor, so it is capped before it is sent.
                var floor = Math.Min(storage.count, Constant.PyramidMaxScore);
                Report(isVeteran ? "PyramidNewRank100" : "PyramidNewRank", "floor", floor);
                break;
            case ActivityType.TimeContest:
                Report(isVeteran ? "TimeContestRank100" : "TimeContestRank", "rank", TimeContestMan.Instance.GetMyRank());
                break;
        }

        static void Report(string name, string key, int value) => AnalyseManager.Instance.TrackEvent(name, key, $"{value}");
    }
}
