namespace Vorn.Game.Home;

/// <summary>The home screen. It pays out a level that was just won, or else shows what is new since the last visit.</summary>
public sealed partial class StartScene : Component
{
    private static readonly HostStatic<StartScene?> Loaded = new();

    public Node mCanvas = null!;
    public Label lblLevel = null!;
    public Node ndPlay = null!;
    public Node ndAvatar = null!;
    public Node ndEnergy = null!;

    /// <summary>The diamond counter.</summary>
    public Node endCoins = null!;

    public Node coinsStartNode = null!;
    public Node ndCoinsParent = null!;

    /// <summary>The middle of the screen, above everything else at home.</summary>
    public Node ndCenterObj = null!;

    // The entrances that a win flies something into
    public Node ndCollectProgress = null!;
    public Node ndHourRankEntrance = null!;
    public Node ndDayRankEntrance = null!;
    public Node ndShoppingPassEntrance = null!;
    public Node ndTruckEntrance = null!;
    public Node ndTimeContestEntrance = null!;
    public Node ndPigBank = null!;
    public Node ndLevelReward = null!;

    /// <summary>A win is being paid out, or its dialogs are showing; home's buttons ignore taps.</summary>
    public bool animing;

    /// <summary>Null while home is not loaded.</summary>
    public static StartScene? Instance => Loaded.Value;

    private static GameMan Game => GameMan.Instance;

    private static PlayerMan Player => PlayerMan.Instance;

    private static ActivityMan Events => ActivityMan.Instance;

    public bool IsAniming() => animing;

    public void CloseAndEnterNext() => animing = false;

    public void PlayClicked() => Click(Game.StartGame);

    public void SkinClicked() => Click(() => SkinStoreComponent.CreateAndPop(null));

    public void SettingClicked() => Click(() => SettingComponent.CreateAndPop());

    protected override void OnCreated() => Loaded.Value = this;

    protected override void OnStarted()
    {
        lblLevel.Text = Terms.Get("level_id_short", Player.GetLevel());
        StoreMan.Instance.RequestProducts();
        AdsManager.Instance.ShowBannerAd("bottom");
        LogicMan.Instance.TryResetTimeControl();
        RankMan.Instance.FetchRankDatas();
        Prefs.SetString(PlayerMan.FIRST_ENTER_KEY, "false");
        if (!Player.HasSkin(Player.GetCurrentSkinId(ItemType.SKIN), ItemType.SKIN))
            Player.SetCurrentSkinId(1, ItemType.SKIN, notify: false);
        SceneMan.Instance.RemoveSwitchLoading();
        AudioHelper.Instance.PlayHomeMusic();

        if (Game.levelPassed)
            ClaimWin();
        else
            Welcome();
    }

    protected override void OnDestroyed()
    {
        Loaded.Value = null;
        Tween.KillAll();
        AdsManager.Instance.RemoveBannerAd("bottom");
        AudioPlayer.Instance.ClearAll();
        DialogManager.Instance.CloseAll();
        Utils.Instance.DoGC();
    }

    private static void Welcome()
    {
        if (Player.player.privacyAgreed)
        {
            Game.CheckStartPop(shown =>
            {
                if (shown == 0 && !Game.firstEnterStartScene)
                    Game.CheckPurchasePop();
            });
        }
        else
        {
            Player.SetPrivacyAgreed();
        }

        Game.CheckReturnRewards(null);
    }

    private void Click(Action action)
    {
        PlayClick();
        if (!animing)
            action();
    }
}
