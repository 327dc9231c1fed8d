/*
 * Lays out the rules dialogs. Each template method is tied to a path constant of its help
 * component and gives Build a hue and three pairs of picture and text term. Build turns the pairs
 * into rows through Step and adds the continue button below them. The paths must stay the ones
 * that the components instantiate.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

internal static class EventRulesView
{
    [Template(RaceRankHelpComponent.HourRacePath)]
    private static Node HourRace(RaceRankHelpComponent rules) => Build(rules, Hue.Blue,
        ("mascot_happy", "event_rule_swallow"), ("icon_hour_race", "speed_contest_rule_2"),
        ("speed_1_1", "speed_contest_rule_3"));

    [Template(RaceRankHelpComponent.DayRacePath)]
    private static Node DayRace(RaceRankHelpComponent rules) => Build(rules, Hue.Pink,
        ("mascot_happy", "event_rule_win"), ("icon_day_race", "shopping_contest_rule_2"),
        ("speed_2_1", "shopping_contest_rule_3"));

    /// <summary>
    /// Shares RaceRankHelpComponent with the two races; only the path tells the three layouts
    /// apart.
    /// </summary>
    [Template(RaceRankHelpComponent.GoodsPath)]
    private static Node Goods(RaceRankHelpComponent rules) => Build(rules, Hue.Green,
        ("mascot_happy", "event_rule_swallow"), ("icon_goods", "goods_rule_2"), ("icon_gift", "goods_rule_3"));

    [Template(PyramidHelpComponent.Path)]
    private static Node Pyramid(PyramidHelpComponent rules) => Build(rules, Hue.Gold,
        ("icon_pyramid", "battle_rule_1"), ("mascot_sad", "battle_rule_2"), ("pyramid_treasure", "battle_rule_3"));

    [Template(TruckHelpComponent.Path)]
    private static Node Truck(TruckHelpComponent rules) => Build(rules, Hue.Red,
        ("icon_fuel", "truck_rule_1"), ("icon_truck", "truck_rule_2"), ("icon_gift", "truck_rule_3"));

    [Template(TimeContestHelpComponent.Path)]
    private static Node TimeContest(TimeContestHelpComponent rules) => Build(rules, Hue.Teal,
        ("mascot_happy", "event_rule_win"), ("contest_kart_own", "time_contest_rule_2"), ("timebox_1_1", "time_contest_rule_3"));

    [Template(ShoppingPassHelpComponent.Path)]
    private static Node Pass(ShoppingPassHelpComponent rules) => Build(rules, Hue.Pink,
        ("icon_gold_note", "pass_rule_1"), ("icon_pass", "pass_rule_2"), ("pass_safe", "pass_rule_3"));

    /// <summary>
    /// The close button and the continue button are both wired to the component passed in, so a
    /// template needs no handlers of its own. The index from Select drives each row's side, delay
    /// and arrow.
    /// </summary>
    private static Node Build(EventRulesComponent rules, Hue hue, params (string Picture, string Term)[] steps) =>
        Dialog("event_rules", hue, rules.CloseClicked,
        [
            .. steps.Select((step, index) => Step(step.Picture, step.Term, index)),
            PrimaryButton("event_continue", rules.OnContinueClicked),
        ]);

    /// <summary>The steps zigzag down the panel, each with an arrow from the one before.</summary>
    private static Node Step(string picture, string term, int index)
    {
        // Even rows put the picture left and the text right, odd rows the reverse: index 0 gives x
        // -175 and 90, index 1 gives 175 and -90.
        var side = index % 2 == 0 ? -1 : 1;
        // The pictures pop in one after another, at delays of 0.2, 0.45 and 0.7 for three steps.
        // The first row has no arrow, as nothing precedes it; null stands for the missing child.
        return Inset(ContentWidth, 180,
            Group(Glow(230, Color.White), Icon(picture, 156)).At(side * 175, 0).PoppingIn(0.2f + 0.25f * index),
            Paragraph(term, 31).Size(320, 150).At(side * -90, 0),
            index == 0 ? null : Icon("icon_arrow", 54).Angle(-90).At(Anchor.Top, 0, 10));
    }
}
