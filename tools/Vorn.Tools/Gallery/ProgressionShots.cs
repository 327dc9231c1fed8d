/*
 * Stages the views of skins, avatars, rewards, rating, languages and levels. Most shots go through
 * Over, which launches at the home screen and then runs an action that sets sample state and opens
 * a view. Where the state should be handed over with the launch, the shot calls LaunchAtHome
 * itself with a setup action. Row fetches a config row for views that need one, and Placed puts a
 * prefab that is no dialog of its own on an empty layer. Wardrobe needs no home screen and draws
 * the skin tables over the meadow.
 */
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>Skins, the profile, recurring rewards, the rating and the language list.</summary>
internal static class ProgressionShots
{
    private static PlayerMan Player => PlayerMan.Instance;

    [Shot]
    public static void SkinStore(GameDriver game)
    {
        game.LaunchAtHome(8, () => StoreMan.Instance.ClaimSkin(3, ItemType.EGG_SKIN));
        // StartScene.Instance is there only once home has been reached, so the tap has to follow
        // the launch.
        game.Tap(StartScene.Instance!.SkinClicked);
    }

    [Shot]
    public static void SkinOnTrial(GameDriver game)
    {
        // The trial is set up in the launch's own action, and the store is opened afterwards.
        game.LaunchAtHome(8, () => Player.SetTrySkinId(4, ItemType.EGG_SKIN));
        SkinStoreComponent.CreateAndPop(null);
    }

    [Shot]
    public static void CastleAtHome(GameDriver game) =>
        game.LaunchAtHome(8, () => StoreMan.Instance.ClaimSkin(6, ItemType.EGG_SKIN));

    [Shot]
    public static void TrialOver(GameDriver game) =>
        Over(game, () => VornFreeSkinComponent.CreateAndPop(Row(5, ItemType.EGG_SKIN), purchase: true, null));

    [Shot]
    public static void TrialOffer(GameDriver game) => Over(game, () => GameMan.Instance.ShowNewSkin(null));

    [Shot]
    public static void Avatars(GameDriver game) => Over(game, () =>
    {
        // All of the player's state is set before the store is created, so that it opens with the
        // name, the claimed avatar and the frame.
        Player.UpdatePlayerName("Hungry_Hole_2000");
        StoreMan.Instance.ClaimSkin(7, ItemType.AVATAR);
        // Frame 4 is granted for five days before the next line selects it.
        Player.SetSkinTimeInSec(ItemType.AVATAR_FRAME, 4, 5 * Constant.DayInSeconds);
        Player.SetCurrentSkinId(4, ItemType.AVATAR_FRAME);
        AvatarStoreComponent.CreateAndPop(null);
    });

    [Shot]
    public static void Frames(GameDriver game)
    {
        // Builds on the finished Avatars shot, so a change of its sample data shows here too.
        Avatars(game);
        game.Tap(game.WaitFor<AvatarStoreComponent>().FrameTabClicked);
    }

    /// <summary>
    /// Differs from FrameToWin in the row alone: 11 here, 3 there. The row decides which form the
    /// view takes.
    /// </summary>
    [Shot]
    public static void FrameForSale(GameDriver game) =>
        Over(game, () => AvatarFrameSkinUnlockComponent.CreateAndPop(Row(11, ItemType.AVATAR_FRAME), null));

    [Shot]
    public static void FrameToWin(GameDriver game) =>
        Over(game, () => AvatarFrameSkinUnlockComponent.CreateAndPop(Row(3, ItemType.AVATAR_FRAME), null));

    [Shot]
    public static void NameEditor(GameDriver game)
    {
        Over(game, () => InputNameComponent.CreateAndPop(changeName: false, null));
        // The text goes in after the editor has been opened, as typing needs a field to receive
        // it.
        game.Type("Gobbler_7");
    }

    [Shot]
    public static void DailyBonus(GameDriver game) => Over(game, () =>
    {
        // Must come before the view is created, which shows the bonus that follows from the last
        // claimed id.
        Player.SetLastClaimDailyBonusId(7);
        VornDailyBonusComponent.CreateAndPop(null);
    });

    [Shot]
    public static void LevelChestInfo(GameDriver game) => Over(game, () => LevelRewardsComponent.CreateAndPop(null));

    [Shot(Settle = 2)]
    public static void LevelChest(GameDriver game)
    {
        // The group is chosen in the launch action, ahead of the return from a won level that
        // brings the chest.
        game.LaunchAtHome(11, () => Player.SetGroup(ABTestType.LevelRewards, "b")).ComeHomeFromWin(coins: 0);
        // The result is dropped: the call is there to hold the shot until the gift animation
        // exists, and the two seconds of settling count from then.
        game.WaitFor<GiftAnim>();
    }

    [Shot]
    public static void WelcomeBack(GameDriver game) => Over(game, () => ReturnRewardsComponent.CreateAndPop(0, null));

    [Shot]
    public static void Rating(GameDriver game) => Over(game, () => VornRateComponent.CreateAndPop(null));

    [Shot]
    public static void Feedback(GameDriver game) => Over(game, () => RateFeedbackComponent.CreateAndPop(2, null));

    [Shot]
    public static void Languages(GameDriver game) => Over(game, LanguageComponent.CreateAndPop);

    [Shot]
    public static void ThreeTabStore(GameDriver game) => Over(game, () =>
    {
        // Claims 7, 6, 5, 4 and 3 in that order; id 2 and those below are left as they were.
        for (var id = 7; id > 2; id--)
            StoreMan.Instance.ClaimSkin(id, ItemType.SKIN);
        VornStoreComponent.CreateAndPop(ItemType.SKIN);
    });

    [Shot]
    public static void NoWalls(GameDriver game) => Over(game, () => VornStoreComponent.CreateAndPop(ItemType.WALL_SKIN));

    // There is no table of walls, so houses sit for the picture.
    [Shot]
    public static void WallPage(GameDriver game) => Over(game, () =>
    {
        // Claimed before the page is filled, so that the page has an owned entry besides the
        // others.
        StoreMan.Instance.ClaimSkin(2, ItemType.EGG_SKIN);
        Placed<SkinPage>("Prefabs/Skin/SkinPageView2")
            .InitWith(ConfigMan.Instance.GetSkinConfigs(ItemType.EGG_SKIN), ItemType.EGG_SKIN);
    });

    [Shot]
    public static void TwoTabStore(GameDriver game) => Over(game, () => VornSkinComponent.CreateAndPop(ItemType.EGG_SKIN));

    [Shot]
    public static void SkinPurchase(GameDriver game) =>
        Over(game, () => VornPurchaseSkinComponent.CreateAndPop(9, ItemType.SKIN, null));

    [Shot]
    public static void LevelPage(GameDriver game) => Over(game, () =>
    {
        var page = Placed<VornLevelPageComponent>("Prefabs/Level/LevelPageView");
        // Range(5, 7) is a start and a count, so the page gets levels 5 to 11. Only their ids are
        // set. InitWith has to hand over the levels and the width before Load.
        page.InitWith([.. Enumerable.Range(5, 7).Select(id => new LevelConfig { id = id })], Screen.Width);
        page.Load();
    });

    [Shot]
    public static void ModeOffer(GameDriver game) =>
        Over(game, () => UnlockStageComponent.CreateAndPop(LevelListType.Water, null));

    /// <summary>Every look of the tables side by side, so that each can be judged against the others.</summary>
    [Shot]
    public static void Wardrobe(GameDriver game)
    {
        game.LaunchOnMeadow();
        // One grid per kind in a single column. The kinds with 5 columns use cells of 118, those
        // with 6 use cells of 100.
        DialogManager.Instance.Popup(Kit.Layer(Kit.Column(26,
            Looks(ItemType.SKIN, 5, 118), Looks(ItemType.EGG_SKIN, 6, 100),
            Looks(ItemType.AVATAR, 6, 100), Looks(ItemType.AVATAR_FRAME, 5, 118))));

        // A frame is drawn over a sample avatar at 0.7 of the cell, about 83 in a cell of 118,
        // because it is hollow without one. The avatar comes first, so the frame lies on top.
        // Other kinds pass null for that child.
        Node Looks(ItemType kind, int columns, float size) => Kit.Grid(columns, 8,
            [.. ConfigMan.Instance.GetSkinConfigs(kind).Select(row => Kit.Box(size, size,
                kind == ItemType.AVATAR_FRAME ? Kit.Picture(Look("avatar_1"), size * 0.7f) : null,
                Kit.Picture(Look(row.image), size)))]);

        // Can return null for a name that the atlas lacks, and Picture is then given null.
        static Sprite? Look(string name) => Utils.Instance.GetSpriteFrame(ItemConfig.SkinsAtlas, name);
    }

    [Shot]
    public static void PlainWin(GameDriver game) => Over(game, () => WinComponent.CreateAndPop(null));

    /// <summary>
    /// The id must be in the table of that kind: the null check is waived, so a missing row would
    /// reach the view as null.
    /// </summary>
    private static SkinConfig Row(int id, ItemType kind) => ConfigMan.Instance.GetSkinConfig(id, kind)!;

    /// <summary>
    /// Pops up an empty layer and then creates the template on it, so the piece is already on the
    /// screen when the caller gets its component. Filling it with data is left to the caller.
    /// </summary>
    private static T Placed<T>(string template) where T : Component
    {
        var sheet = Kit.Layer();
        DialogManager.Instance.Popup(sheet);
        return Utils.Instance.CreateGameObject(template, sheet).Get<T>();
    }

    /// <summary>Opens something over the home screen.</summary>
    private static void Over(GameDriver game, Action open)
    {
        // Launches at level 8 before open runs, so actions may use the managers and the player of
        // the new game.
        game.LaunchAtHome(8);
        open();
    }
}
