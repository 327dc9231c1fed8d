namespace Vorn.Game.Level;

/// <summary>Plays one level. This part starts it and runs its frames; a restart is a new load of the scene.</summary>
public sealed partial class TripleScene : Component
{
    /// <summary>The opening's radius at scale 1.</summary>
    public const float HoleRadius = 0.3f;

    /// <summary>The radius, at scale 1, of the circle that must stay on the floor.</summary>
    public const float HoleRimRadius = 0.42f;

    /// <summary>The scale at which the hole starts.</summary>
    public const float HoleScale = 1;

    /// <summary>The HUD's place among the canvases, far beneath the dialogs.</summary>
    public const int gameZOrder = 3;

    private const string Banner = "bottom";
    private const float BannerHeight = 110;
    private const float IslandBannerHeight = 140;

    private static readonly HostStatic<TripleScene?> instance = new();

    // The world, bound by LevelWorldView.
    public Camera mCamera = null!;
    public Node ndGameView = null!;
    public Node ndGroundView = null!;
    public Node ndOcean = null!;
    public Node ndBlackHole = null!;
    public Node ndHoleRim = null!;
    public Node? ndHoleArrow;
    public Node ndHolePlane = null!;
    public Node ndSizeUpAnim = null!;

    // The HUD, bound by LevelHudView.
    public Node mCanvas = null!;
    public Node fps = null!;
    public Node ndDebug = null!;
    public Node ndNormal = null!;
    public Node ndEditor = null!;
    public List<Label> lblLevels = [];
    public Label lblEditorLevel = null!;
    public Node ndUIView = null!;
    public Node ndAnimView = null!;
    public Node ndBottomUI = null!;
    public Label lblTime = null!;
    public Node ndTimeIcon = null!;
    public Node ndTimer = null!;
    public PropView propView = null!;
    public Node coinsEndEffect = null!;
    public Node ndCoinsIcon = null!;
    public Label lblDiamonds = null!;
    public DiamondsComponent diamondsComponent = null!;
    public Node ndSuccessEffect = null!;
    public Node ndDiffEasy = null!;
    public Node ndDiffNormal = null!;
    public Node ndDiffHard = null!;
    public GameTargetView ndTargetView = null!;
    public Node ndRadarView = null!;
    public Node bigCircle = null!;
    public Node smallCircle = null!;

    public GameStep gameStep;

    /// <summary>The scene's own copy of the level; play counts its targets down.</summary>
    public LevelConfig config = null!;

    /// <summary>Seconds since the scene started, in every state.</summary>
    public float elpasedTime;

    /// <summary>The player's win streak as it stood before this level staked it.</summary>
    public int continuousWinCount;

    public int goodsCount;

    /// <summary>The targets swallowed so far; a win hands them to the live events.</summary>
    public int totalGoodsCount;

    public Vector3 GlobalScale = new(1, 1.1f, 1);
    public float globalScale = 1;

    public static TripleScene? Instance => instance.Value;

    public LevelConfig GetLevelConfig() => config;

    public bool IsTryLevel() => GameMan.Instance.tryLevel;

    public bool HasTopUI() => DialogManager.Instance.HasDialog();

    public Node GetAnimView() => ndAnimView;

    public void AddGoodsCount(int addCount) => goodsCount += addCount;

    /// <summary>The cover has gone.</summary>
    public void OnShowItem()
    {
        gameStep = GameStep.PreStart;
        OnCloseStart(GameMan.Instance.propConfig);
        GameMan.Instance.propConfig = null;
    }

    public void OnCloseStart(StartPropConfig? startPropConfig)
    {
        // The streaks are lost from here on unless the level is won, so that quitting the game can't save them; and a tried
        // skin has had its level, however the game ends it (the level remembers the tried house for the offer after a win).
        if (!IsTryLevel())
        {
            Prefs.Together(() =>
            {
                PlayerMan.Instance.ResetContinuousWinCount();
                TruckMan.Instance.ResetContinuousWinCount();
                PyramidMan.Instance.ResetContinuousWinCount();
                GameMan.Instance.EndSkinTrials();
            });
        }

        UseStartProp(startPropConfig ?? new StartPropConfig());
    }

    public void OnStartGame()
    {
        gameStep = GameStep.Start;
        if (!IsTryLevel())
            ShowMoveHoleGuide();
    }

    protected override void OnCreated() => instance.Value = this;

    protected override void OnStarted()
    {
        MakeRoomForBanner();
        if (GameMan.Instance.IsOnlyBalloon())
            GlobalScale = new Vector3(0.86f, 1.1f, 0.86f);
        fps.Active = ndDebug.Active = AppConstant.IsDebug;
        config = GameMan.Instance.levelConfig.Copy();
        TripleHelper.UpdateLevelBg(config, ndDiffHard, ndDiffNormal, ndDiffEasy);
        GameMan.Instance.OnGameStart();
        if (!IsTryLevel())
        {
            continuousWinCount = PlayerMan.Instance.player.continuousWinCount;
            EnergyMan.Instance.CostEnergy(1, "level");
        }

        Init();
    }

    protected override void OnFrame()
    {
        if (IsLeftPlayers)
            return;
        elpasedTime += Time.Delta;

        // Some dialogs come unasked, such as a late login's choice of progress. No time may be lost behind them.
        if (gameStep == GameStep.Start && HasTopUI())
        {
            EndTouch();
            return;
        }

        if (gameStep == GameStep.Start)
        {
            RunTimer();
            if (isDragging)
                UpdateItemVisible(false);
            UpdateHoleSize();
            UpdateTime();
            UpdateSizeUp();
            UpdateMagnetItems();
            UpdateRadar();
            UpdateCheckGameFail();
            UpdateCheckGameWin();
        }

        if (gameStep is GameStep.Start or GameStep.Pick or GameStep.HandGuide && !HasTopUI())
            StartTouch();
    }

    protected override void OnDestroyed()
    {
        Tween.KillAll();
        AudioPlayer.Instance.ClearAll();
        DialogManager.Instance.CloseAll();
        Utils.Instance.DoGC(false);
        instance.Value = null;
    }

    private void Init()
    {
        PhysicsWorld.Current.Frozen = false;
        InitHud();
        gameStep = GameStep.PreStart;
        holeUpgradeConfigs = ConfigMan.Instance.holeUpgradeConfigs;
        InitHole();
        DrawItems();
        propView.Init();
        InitFloorCut();
        mCamera.Node.Position += currentPosition;
        mCamera.Node.Add(new SmoothCameraFollow { target = ndBlackHole });
        InitJoystick();
        ndSuccessEffect.Active = false;
        if (IsTryLevel())
            gameStep = GameStep.Start;
        SceneMan.Instance.RemoveSwitchLoading(OnShowItem);
        AudioHelper.Instance.PlayBgMusic();
    }

    private void InitHud()
    {
        ndEditor.Active = IsTryLevel();
        ndNormal.Active = !IsTryLevel();
        foreach (var label in IsTryLevel() ? [lblEditorLevel] : lblLevels)
            label.Text = Terms.Get("level_id", config.id);
        InitTimer();

        // Closing the shop resumes play, so it may only open from play that a win is not already ending.
        diamondsComponent.canOpen = () => IsInterruptible;
        diamondsComponent.showAction = () =>
        {
            gameStep = GameStep.Pause;
            AdsManager.Instance.RemoveBannerAd(Banner);
        };
        diamondsComponent.closeAction = () =>
        {
            gameStep = GameStep.Start;
            AdsManager.Instance.ShowBannerAd(Banner);
        };
    }

    private void MakeRoomForBanner()
    {
        var utils = Utils.Instance;
        if (!utils.IsNotchScreen() || utils.IsPad())
            return;
        var bottom = utils.IsSmartIsland() ? IslandBannerHeight : BannerHeight;
        var top = utils.GetOffset();
        ndBottomUI.AnchoredPosition += new Vector2(0, bottom);
        ndRadarView.Height -= top + bottom;
        ndRadarView.AnchoredPosition += new Vector2(0, (bottom - top) / 2);
        AdsManager.Instance.ShowBannerAd(Banner);
    }
}
