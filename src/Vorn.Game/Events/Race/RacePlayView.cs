/*
 * Builds the node tree that RacePlayEntrance drives. Compose hands over the panel, and the Bind
 * and out calls write the created controls into its fields while the tree is built. The offer, the
 * top rows and the finish are sibling groups, of which the panel switches on the one it needs.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

/// <summary>The home race panel. No screen places it at present.</summary>
public static class RacePlayView
{
    /// <summary>
    /// Sets the pitch of both the lists and the twinkles. Of five rows centred on 0, the fifth lies
    /// two rows down, at -192, where ShowTop puts a player from further down.
    /// </summary>
    private const float RowHeight = 96;

    public static Node Build() => Compose<RacePlayEntrance>(panel =>
        Picture(Background("Textures/bg_competition1")).Bind(out panel.spBg).Holding(
            Group(
                Prize(out panel.spRace),
                Paragraph(null, 30).Outlined().At(0, -50).Bind(out panel.lblJoinInfo),
                Group(RaceRankStartView.EnergyGift(out panel.lblEnergyTime).Bind(out panel.ndTime)).At(0, -134)
                    .Bind(out panel.ndLife),
                PrimaryButton("event_join", panel.OnJoinClicked).At(0, -230)).Bind(out panel.ndNotStart),
            Group(
                TopFive(out panel.mLoopListView, "SpeedPlayItem", "icon_star"),
                TopFive(out panel.contestListView, "TimeContestPlayItem", "icon_time_contest"),
                Twinkles(600, RowHeight, 10).At(0, -2 * RowHeight).Bind(out panel.ndParticle))
                .At(0, -36).Bind(out panel.ndStarted),
            Group(
                Prize(out panel.spEndRace),
                Paragraph(null, 36).Outlined().At(0, -70).Bind(out panel.lblRankEnd),
                PrimaryButton("claim", panel.OnClaimClicked).At(0, -200)).Bind(out panel.ndEnd),
            Ribbon(null, Hue.Gold).At(Anchor.Top, 0, -4).Bind(out panel.lblTitle),
            Timer(out panel.lblTime).At(Anchor.Top, 6, -72)));

    /// <summary>
    /// Splits the path into atlas and sprite: "Textures/bg_competition1" loads the atlas at
    /// GamePrefix + "Textures" and takes "bg_competition1" from it.
    /// </summary>
    internal static Sprite? Background(string path) =>
        Atlas.Load(AppConstant.GamePrefix + Path.GetDirectoryName(path))[Path.GetFileName(path)];

    private static Node Prize(out Image chest) => Group(Rays(300), Icon(null, 200).Bind(out chest)).At(0, 110);

    private static Node TopFive(out RecyclingList list, string row, string scoreIcon) =>
        ScrollList(out list, 620, RowHeight, () => RaceRankView.Row(row, scoreIcon, 610, RowHeight - 2))
            .Size(620, RacePlayEntrance.ShownRows * RowHeight);
}
