/*
 * Runs the editor's life cycle and holds the state that its tools share: the bound controls, the
 * chosen items and the lists of what is placed. OnCreated boots the managers, freezes physics,
 * lays the grid and fills the lists, and OnStarted schedules CheckLevelConfig a little later. From
 * then on OnFrame passes input on while no dialog is open and gameStep is Start. The callbacks for
 * changed controls end in RefreshMouseItems or RefreshItemList. The numeric fields stay plain text
 * until GetInputFieldCount or GetInputFieldFloat parses them.
 */
using System.Globalization;

namespace Vorn.Game.Editor;

/// <summary>
/// The level editor. A designer lays tiles and items on a grid, chooses the targets, tries the level and saves it into its
/// bank. It is started directly, so it boots the game's managers itself.
/// </summary>
public sealed partial class HoleEditorScene : Component
{
    private const string LevelGroup = "a";
    private const int GroundTheme = 1;
    private const float RestoreDelay = 0.2f;
    /// <summary>
    /// The lines' height is measured inside ndLineView, which is itself raised by LineViewHeight.
    /// </summary>
    private const float LineHeight = 0.02f, LineViewHeight = 0.01f;

    private static readonly HostStatic<HoleEditorScene?> instance = new();

    // The world, bound by EditorWorldView.
    public Camera mCamera = null!;
    public Node ndGameView = null!, ndGroundView = null!, ndLineView = null!;

    /// <summary>Rides on the floor under the pointer, and carries the preview.</summary>
    public Node ndMouseView = null!;

    /// <summary>The top view's cross hairs.</summary>
    public Node ndMouseFollow = null!;

    /// <summary>Marks where the hole starts.</summary>
    public Node blackHole = null!;

    public Material selectionMaterial = null!;

    // The controls, bound by HoleEditorView.
    public TextField levelInputField = null!, copyLevelInputField = null!, limitTimeInputField = null!, bombInputField = null!;
    public TextField radiusInputField = null!, longInputField = null!, widthInputField = null!, layerCountInputField = null!;
    public TextField ringInputField = null!, gapInputField = null!, rotationInputField = null!, selfRotationInputField = null!;
    /// <summary>
    /// DrawItems has a shape for circle, cube, pyramid, vertical and triangle. The single and hole
    /// toggles have none, so there they amount to one piece.
    /// </summary>
    public Toggle onlyPlaceToggle = null!, circlePlaceToggle = null!, pyramidPlaceToggle = null!, cubePlaceToggle = null!;
    public Toggle verticalPlaceToggle = null!, holePlaceToggle = null!, trianglePlaceToggle = null!;
    public Toggle mapToggle = null!, anyPlaceToggle = null!, overlapPlaceToggle = null!, deleteDecorateToggle = null!;
    public Dropdown themeDropDown = null!;
    public RecyclingList mItemGridView = null!, mMapGridView = null!, mLoopListView = null!;
    public Label lblStatus = null!;
    public Node ndSaving = null!, ndSelection = null!, ndNoTargets = null!;

    public GameStep gameStep = GameStep.Start;
    /// <summary>
    /// GenerateGrid reads these when it lays the lines, so a later change doesn't move lines
    /// already laid.
    /// </summary>
    public int gridSize = 80;
    public float cellSize = 1;
    public float lineWidth = 0.05f;
    public Color gridColor = Color.White;

    /// <summary>The chosen items in the order chosen. The first is the main item, whose size drives every shape.</summary>
    public readonly List<HoleItemConfig> selectHoleItemConfigs = [];

    /// <summary>The ground brush.</summary>
    public GroundConfig? selectGroundConfig;

    /// <summary>
    /// A piece that is destroyed must also leave its list, since the tally, the outlines and the
    /// selection all walk these lists and look up components on their nodes.
    /// </summary>
    private readonly List<Node> totalItems = [];
    private readonly List<Node> totalGrounds = [];
    private List<HoleItemConfig> itemConfigs = [];
    private List<GroundConfig> groundConfigs = [];
    private bool itemGridViewInited;

    /// <summary>
    /// Null before OnCreated and again after OnDestroyed.
    /// </summary>
    public static HoleEditorScene? Instance => instance.Value;

    private bool IsGroundMode => mapToggle.IsOn;

    public bool HasTopUI() => DialogManager.Instance.HasDialog();

    public string GetLevelGroup() => LevelGroup;

    /// <summary>
    /// Shows one of the two brush lists at a time. The theme filters just the items, as the ground
    /// list uses a fixed theme, so the dropdown is locked in ground mode.
    /// </summary>
    public void OnGroundToggleChanged()
    {
        mMapGridView.Node.Active = IsGroundMode;
        mItemGridView.Node.Active = themeDropDown.Interactable = !IsGroundMode;
        RefreshMouseItems();
    }

    public void OnDrawToggleChanged() => RefreshMouseItems();

    public void OnInputParamChanged() => RefreshMouseItems();

    public void OnSelectGroundChanged() => RefreshMouseItems();

    /// <summary>
    /// The layer count is reset before the refresh, so that a newly chosen item starts with one
    /// layer.
    /// </summary>
    public void OnSelectItemChanged()
    {
        layerCountInputField.Text = "1";
        RefreshMouseItems();
    }

    public void OnThemeChanged() => RefreshItemList();

    public void OnDropdownChanged() => OnThemeChanged();

    public void OnUndo() { }

    public void OnNoTouch() { }

    public void InitLevelGroupToggles() { }

    /// <summary>A field's whole number; anything else is logged and reads as 0.</summary>
    public int GetInputFieldCount(TextField field) => int.TryParse(field.Text, out var value) ? value : Unreadable(field);

    /// <summary>A field's finite number; anything else is logged and reads as 0.</summary>
    public float GetInputFieldFloat(TextField field) =>
        float.TryParse(field.Text, NumberStyles.Float, null, out var value) && float.IsFinite(value)
            ? value
            : Unreadable(field);

    /// <summary>
    /// The world and the controls must be bound by now, as the steps below use them without null
    /// checks. Boot comes before the lists are filled, because they take their content from
    /// ConfigMan.
    /// </summary>
    protected override void OnCreated()
    {
        instance.Value = this;
        Boot();
        // Nothing falls here: colliders are only for the pointer to hit.
        PhysicsWorld.Current.Frozen = true;
        ndMouseFollow.Active = false;
        GenerateGrid();
        RefreshItemList();
        InitGroundList();
        RefreshTargetList();
    }

    protected override void OnStarted() => Node.After(RestoreDelay, CheckLevelConfig);

    protected override void OnFrame()
    {
        // Set before the early return, so that the saving badge keeps up while a dialog is open.
        ndSaving.Active = GameMan.Instance.IsSaving;
        if (HasTopUI() || gameStep != GameStep.Start)
            return;

        StartTouch();
        StartMouseScroll();
        if (Input.WasReleased(Key.KeypadEnter))
            OnSaveClicked();
    }

    protected override void OnDestroyed() => instance.Value = null;

    private static void Boot()
    {
        AppConstant.IsDebug = true;
        Platform.Analytics.Initialize();
        Platform.Analytics.SetBuild(Utils.Instance.GetVersion());
        AppsMan.Instance.Init();
        AppsMan.Instance.SelectApp(AppName.Vorn);
        LogicMan.Instance.StartGame();
        GameMan.Instance.InitCacheLanguageId();
        GameMan.Instance.SelectLanguage();
        AudioPlayer.Instance.SetEffectOn(false);
        PlayerMan.Instance.SetRemoveAds();
    }

    /// <summary>
    /// The 0 makes the shape methods refuse a bad count or radius, while a bad gap or turn simply
    /// counts as none. A number that is readable but negative doesn't come here, so callers check
    /// for it themselves.
    /// </summary>
    private static int Unreadable(TextField field)
    {
        Log.Error($"{field.Node.Name}: \"{field.Text}\" is not a valid number");
        return 0;
    }

    private void GenerateGrid()
    {
        // The parent is raised before any line is added, because AddLine turns both ends into
        // world points at once.
        ndLineView.Position = Vector3.UnitY * LineViewHeight;
        var half = cellSize * gridSize / 2;
        for (var i = 0; i <= gridSize; i++)
        {
            // Centres the grid on ndLineView: 80 cells of size 1 give half = 40 and 81 lines each
            // way, from -40 to 40.
            var at = i * cellSize - half;
            AddLine($"Line_H_{i}", new Vector3(-half, LineHeight, at), new Vector3(half, LineHeight, at));
            AddLine($"Line_V_{i}", new Vector3(at, LineHeight, -half), new Vector3(at, LineHeight, half));
        }

        void AddLine(string name, Vector3 from, Vector3 to) => new Node(name, ndLineView).Add(new LineRenderer
        {
            From = ndLineView.ToWorld(from),
            To = ndLineView.ToWorld(to),
            Width = lineWidth,
            Color = gridColor,
        });
    }

    private void RefreshItemList()
    {
        // The cell callback reads the itemConfigs field when it runs, not a captured list.
        // Assigning the new list before Resize is therefore enough for the cells to show it, and
        // Show with its callback is needed just once.
        itemConfigs = ConfigMan.Instance.GetHoleItemConfigs(themeDropDown.Value) ?? [];
        if (itemGridViewInited)
            mItemGridView.Resize(itemConfigs.Count);
        else
            mItemGridView.Show<HoleItem>(itemConfigs.Count, (cell, index) => cell.Init(itemConfigs[index]));
        itemGridViewInited = true;
        mItemGridView.ScrollTo(0);
    }

    /// <summary>
    /// The grid is hidden once filled and appears when OnGroundToggleChanged finds ground mode on.
    /// A theme without configs gives an empty list.
    /// </summary>
    private void InitGroundList()
    {
        groundConfigs = ConfigMan.Instance.GetGroundConfigs(GroundTheme) ?? [];
        mMapGridView.Show<GroundItem>(groundConfigs.Count, (cell, index) => cell.Init(groundConfigs[index]));
        mMapGridView.Node.Active = false;
    }
}
