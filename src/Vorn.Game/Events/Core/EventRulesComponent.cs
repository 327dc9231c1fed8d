/*
 * Opens the rules dialog that belongs to an event. Show picks the dialog class by event type, and
 * each class instantiates the template registered under its own path and pops it up. The shared
 * base class also lets ShowRulesSoon recognise that rules are already on top, whichever event they
 * explain.
 */
namespace Vorn.Game.Events;

/// <summary>A dialog that explains an event in three pictures.</summary>
public abstract class EventRulesComponent : EventDialog
{
    public static void Show(ActivityType type)
    {
        switch (type)
        {
            case ActivityType.Pyramid: PyramidHelpComponent.CreateAndPop(null); break;
            case ActivityType.Truck: TruckHelpComponent.CreateAndPop(null); break;
            case ActivityType.TimeContest: TimeContestHelpComponent.CreateAndPop(null); break;
            // HourRace, DayRace and CollectGoods all end up here, so the type is passed on to
            // choose among their three layouts.
            default: RaceRankHelpComponent.CreateAndPop(type, null); break;
        }
    }

    /// <summary>
    /// Leaves the same way as the close button that EventRulesView wires to CloseClicked.
    /// </summary>
    public void OnContinueClicked() => CloseClicked();
}

/// <summary>The rules of the two races and of collect goods.</summary>
public sealed class RaceRankHelpComponent : EventRulesComponent
{
    internal const string HourRacePath = "Vorn/Prefabs/Race/SpeedRankGuideView";
    internal const string DayRacePath = "Vorn/Prefabs/Race/ShoppingRankGuideView";
    internal const string GoodsPath = "Vorn/Prefabs/Race/CollectGoodsGuideView";

    public static void CreateAndPop(ActivityType type, Action? end)
    {
        // Any type other than HourRace and CollectGoods gets the day race's rules, so a new event
        // needs its own arm here or in Show.
        var path = type switch
        {
            ActivityType.HourRace => HourRacePath,
            ActivityType.CollectGoods => GoodsPath,
            _ => DayRacePath,
        };
        var rules = Templates.Instantiate<RaceRankHelpComponent>(path);
        // Create is not used here, so Init has to store the end callback as well as the type,
        // before the dialog pops up.
        rules.Init(type, end);
        rules.Popup();
    }

    public void Init(ActivityType type, Action? callback) => (activityType, closeAction) = (type, callback);
}

/// <summary>The pyramid's rules.</summary>
public sealed class PyramidHelpComponent : EventRulesComponent
{
    internal const string Path = "Vorn/Prefabs/Battle/BattleGuideView";

    /// <summary>
    /// Asking for the base class is enough, because the path alone selects the template, whose
    /// builder takes a PyramidHelpComponent.
    /// </summary>
    public static void CreateAndPop(Action? end) => Create<EventRulesComponent>(Path, end).Popup();
}

/// <summary>The truck's rules.</summary>
public sealed class TruckHelpComponent : EventRulesComponent
{
    internal const string Path = "Vorn/Prefabs/Truck/TruckGuideView";

    public static void CreateAndPop(Action? end) => Create<EventRulesComponent>(Path, end).Popup();
}

/// <summary>The time contest's rules.</summary>
public sealed class TimeContestHelpComponent : EventRulesComponent
{
    internal const string Path = "Vorn/Prefabs/TimeContest/TimeGuideView";

    public static void CreateAndPop(Action? end) => Create<EventRulesComponent>(Path, end).Popup();
}
