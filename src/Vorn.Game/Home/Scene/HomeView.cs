/*
 * Lays out the home screen and wires it to its StartScene. Build makes that component first and
 * hands it to the method for each part, which hooks buttons to its handlers and binds nodes to its
 * fields. Those fields are what the claim of a win later uses as targets for its flights, so an
 * entrance that loses its Bind leaves a flight without a target.
 */
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.EntranceKit;

namespace Vorn.Game.Home;

/// <summary>The home screen: the island, a top bar, a column of entrances on each side, and Play.</summary>
internal static class HomeView
{
    private const float TopBarY = -58;

    /// <summary>The middle of the first row of entrances, from the top.</summary>
    private const float FirstRowY = LeftPlacmentContainer.TopY;

    /// <summary>
    /// From the middle of one entrance to the middle of the next, in both columns, so that their
    /// rows line up.
    /// </summary>
    private const float EntrancePitch = 137;
    /// <summary>
    /// How far the middle of each column lies from its edge of the screen. The avatar uses it too,
    /// at -360 + 72 = -288 from the centre.
    /// </summary>
    private const float ColumnX = 72;

    [Scene(SceneName.Home)]
    private static void Build()
    {
        // Made before the nodes because they bind into it, and added to the canvas at the end of
        // the chain, when its fields are filled. The node where diamonds start has the same
        // offset, (0, -60), as the hole in the scenery; move them together.
        var home = new StartScene();
        Canvas.Create(nameof(StartScene))
            .Holding(
                HomeScenery.Build(),
                Layer(LeftColumn(home), RightColumn(home), TopRow(home), TopBar(home)).With(new TopUI()),
                BottomRow(home),
                Group().At(0, -60).Bind(out home.coinsStartNode),
                Group().Bind(out home.ndCoinsParent),
                Group().Bind(out home.ndCenterObj))
            .Bind(out home.mCanvas)
            .Add(home);
    }

    /// <summary>
    /// Offsets count from the middle of the bar. The diamond counter is bound as endCoins, where
    /// claimed diamonds land.
    /// </summary>
    private static Node TopBar(StartScene home) =>
        Group(
                AvatarViews.Entrance(100).At(-360 + ColumnX, 0).Bind(out home.ndAvatar),
                EnergyCounter().At(-106, 0).Bind(out home.ndEnergy),
                DiamondsView.Counter(out _, 196, 54).At(132, 0).Bind(out home.endCoins),
                IconButton("icon_gear", home.SettingClicked, 84).At(300, 0))
            .At(Anchor.Top, 0, TopBarY);

    /// <summary>
    /// The infinity sign starts hidden and lies almost on top of the energy number, so the two are
    /// not meant to be seen together.
    /// </summary>
    private static Node EnergyCounter() =>
        Compose<EnergyComponent>(energy => Plate(Palette.Shade, 206, 54, 27).OnClick(energy.AddClicked).Holding(
            Icon("icon_energy", 80).At(Anchor.Left, 10),
            Heading(null, 34, 56).At(Anchor.Left, 30, -14).Bind(out energy.lblEnergy),
            Icon("icon_infinity", 52).At(Anchor.Left, 26, -16).Hidden().Bind(out energy.ndUnlimitedEnergy),
            Heading(null, 26, 104).At(4, 1).Bind(out energy.lblTime),
            Icon("icon_plus", 54).At(Anchor.Right, -20)));

    // Between the columns: the goods on the left, and the rest from the right.
    private static Node TopRow(StartScene home) =>
        Layer(
            EventEntrances.Goods().Pivot(Anchor.Left).At(Anchor.TopLeft, 10, FirstRowY).Bind(out home.ndCollectProgress),
            Row(1, ProfileViews.AccountEntrance(), DailyBonusView.HomeButton())
                .Pivot(Anchor.Right).At(Anchor.TopRight, -ColumnX - EntranceWidth / 2 - 1, FirstRowY));

    /// <summary>
    /// The entrances get no height here. The container takes them in this order, with a negative
    /// step because y grows upwards. It holds the children present now, so one added to the column
    /// later would not be among its items.
    /// </summary>
    private static Node LeftColumn(StartScene home) =>
        Group(
                ShoppingPassView.HomeButton().Bind(out home.ndShoppingPassEntrance),
                EventEntrances.HourRace().Bind(out home.ndHourRankEntrance),
                EventEntrances.DayRace().Bind(out home.ndDayRankEntrance),
                EventEntrances.Truck().Bind(out home.ndTruckEntrance),
                EventEntrances.Pyramid(),
                EventEntrances.TimeContest().Bind(out home.ndTimeContestEntrance))
            .At(Anchor.TopLeft, ColumnX)
            .Do(column => column.Add(new LeftPlacmentContainer { items = [.. column.Children], step = -EntrancePitch }));

    /// <summary>
    /// Column wants the gap between entrances, hence the pitch less their height. The column hangs
    /// from its top edge, so half a height is added to bring the first entrance's middle to
    /// FirstRowY. With entrances 100 high, the gap would be 37 and the top 50 above that row.
    /// </summary>
    private static Node RightColumn(StartScene home) =>
        Column(EntrancePitch - EntranceHeight,
                LevelRewardsView.HomeButton().Bind(out home.ndLevelReward),
                PigBankView.HomeButton().Bind(out home.ndPigBank),
                OfferEntranceViews.SpecialOffer(),
                OfferEntranceViews.RemoveAds(),
                OfferEntranceViews.EndlessTreasure(),
                WheelView.HomeButton(),
                OfferEntranceViews.AdvancedPack())
            .Pivot(Anchor.Top).At(Anchor.TopRight, -ColumnX, FirstRowY + EntranceHeight / 2);

    // A tall screen has room for the banner beneath.
    private static Node BottomRow(StartScene home) =>
        Group(
                Entrance("icon_skin", Hue.Purple, home.SkinClicked, NamePlate("home_skins")).At(-272, 0),
                RankView.HomeButton().At(272, 0),
                Group(PlayButton(home).Pulsing(0.03f, 1.6f)).Bind(out home.ndPlay))
            .At(Anchor.Bottom, 0, Utils.Instance.IsSmallScreen() ? 130 : 260);

    /// <summary>
    /// The level plate is a child of the button, so it follows the pulse that BottomRow adds. Its
    /// text is empty until it is set through lblLevel.
    /// </summary>
    private static Node PlayButton(StartScene home) =>
        TextButton(Hue.Green, "home_play", home.PlayClicked, 380, 148).Holding(
            Sticker(null, Hue.Gold, 210, 58).At(Anchor.Top, 0, 10).Bind(out home.lblLevel),
            Twinkles(360, 130, 1.5f));
}
