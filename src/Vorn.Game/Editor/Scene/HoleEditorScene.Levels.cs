namespace Vorn.Game.Editor;

// Between the map and a level's record: loading, saving, clearing and trying.
public sealed partial class HoleEditorScene
{
    /// <summary>The id that the map is saved under. While the banks have no such level, every save appends one.</summary>
    private int currentLevelId;

    public void OnSaveClicked()
    {
        GameMan.Instance.SaveLevelConfig(CreateLevelConfig(), LevelGroup);
        ShowStatus();
    }

    /// <summary>Plays the map. One that was never loaded plays under the number in its field, and still saves as a new level.</summary>
    public void OnTryClicked()
    {
        var (level, isNewMap) = (CreateLevelConfig(), currentLevelId == 0);
        if (isNewMap)
            level.id = Math.Max(GetInputFieldCount(levelInputField), 0);
        GameMan.Instance.lastScene = SceneName.Editor;
        GameMan.Instance.TryLevel(level, LevelGroup, isNewMap);
        SceneMan.Instance.LoadScene(SceneName.Level, noLoading: true);
    }

    /// <summary>Asks, and clears the map, when anything is on it: a floor alone is a map too, and there is no undo.</summary>
    public void OnClearClicked()
    {
        if (totalItems.Count > 0 || totalGrounds.Count > 0)
            NoticeComponent.CreateAndPopYesNo("清空当前砖块，确认？", "Yes", "No", ClearBricks);
    }

    public void OnLoadClicked() => LoadLevelConfig(next: false);

    public void OnNextClicked() => LoadLevelConfig(next: true);

    /// <summary>Replaces the tiles by another level's.</summary>
    public void OnCopyMapClicked()
    {
        var id = GetInputFieldCount(copyLevelInputField);
        if (id <= 0 || !TryReadLevel(id, out var level))
            return;
        ClearGrounds();
        if (level != null)
            DrawGrounds(level);
    }

    /// <summary>Brings back the level that has just been tried, a new map as a new map.</summary>
    public void CheckLevelConfig()
    {
        if (!GameMan.Instance.tryLevel)
            return;
        InitLevelConfig(GameMan.Instance.levelConfig);
        if (!GameMan.Instance.tryNewMap)
            return;
        currentLevelId = 0;
        ShowStatus();
    }

    /// <summary>Loads the level that the field names, or the one after it. Past the last one, the map starts empty.</summary>
    public void LoadLevelConfig(bool next)
    {
        var id = GetInputFieldCount(levelInputField);
        if (id <= 0 || !TryReadLevel(id, out var level))
            return;
        if (next && level != null)
        {
            levelInputField.Text = $"{++id}";
            if (!TryReadLevel(id, out level))
                return;
        }

        if (level != null)
        {
            GameMan.Instance.editorTryGroup = LevelGroup;
            InitLevelConfig(level);
        }
        else
        {
            ClearBricks();
        }

        currentLevelId = id;
        ShowStatus();
    }

    public void InitLevelConfig(LevelConfig level)
    {
        ClearBricks();
        currentLevelId = level.id;
        (levelInputField.Text, limitTimeInputField.Text, bombInputField.Text) = ($"{level.id}", $"{level.time}", $"{level.bomb}");
        DrawLevel(level);
    }

    public void DrawLevel(LevelConfig level)
    {
        blackHole.Position = level.hole.ToVector3();
        foreach (var group in level.items)
        {
            var item = ConfigMan.Instance.GetHoleItemConfig(group.id) ?? CreateHiddenItemConfig();
            foreach (var placement in group.items)
            {
                var (at, turn) = (placement.pos.ToVector3(), Maths.Euler(placement.r.ToVector3()));
                totalItems.AddRange(CreateGameObject(item, ndGameView, at, item.scale, turn, preview: false, opacity: 1));
            }
        }

        DrawGrounds(level);
        selectedTargets.AddRange(level.targets.Select(target => target.id));
        RefreshTargetList();
    }

    public void ClearBricks()
    {
        ndGameView.DestroyChildren();
        totalItems.Clear();
        ClearGrounds();
        selectedTargets.Clear();
        RefreshTargetList();
    }

    /// <summary>The map as a level. What isn't edited here, such as the difficulty, comes from the level it replaces.</summary>
    public LevelConfig CreateLevelConfig()
    {
        var replaced = ConfigMan.Instance.GetLevelConfig(currentLevelId, LevelGroup);
        var level = replaced?.Copy() ?? new LevelConfig();
        level.rotation = replaced?.rotation?.ToList();
        level.id = currentLevelId;
        level.items = GetPlaceItemList();
        level.grounds = GetPlaceGroundList();
        level.targets = [.. GetHoleTargetList()
            .Where(row => IsTargetSelected(row.id))
            .Select(row => new LevelTargetConfig { id = row.id, count = row.count })];
        level.time = GetInputFieldCount(limitTimeInputField);
        level.bomb = GetInputFieldCount(bombInputField);
        level.hole = Utils.Instance.RoundVector3(blackHole.Position);
        return level;
    }

    public List<PlaceItemConfig> GetPlaceItemList() =>
        [.. totalItems.GroupBy(item => ConfigOf(item).id, (id, items) => Placements(id, items, lift: 0))];

    public List<PlaceItemConfig> GetPlaceGroundList() =>
        [.. totalGrounds.GroupBy(tile => GroundOf(tile).id, (id, tiles) => Placements(id, tiles, TileLift))];

    public PlaceItemConfig? GetPlaceItemConfig(List<PlaceItemConfig> list, int id) => list.Find(group => group.id == id);

    public PlaceItemConfig Convert(PlaceItem placed) => Placements(placed.id, placed.items, lift: 0);

    private static PlaceItemConfig Placements(int id, IEnumerable<Node> pieces, float lift) => new()
    {
        id = id,
        items = [.. pieces.Select(piece => new PlaceItemValue
        {
            pos = Utils.Instance.RoundVector3(piece.Position - Vector3.UnitY * lift),
            r = Utils.Instance.RoundVector3(piece.Rotation.ToEuler()),
        })],
    };

    /// <summary>A level of the bank, or null past its end. One that can't be read is reported and leaves the map alone.</summary>
    private static bool TryReadLevel(int id, out LevelConfig? level)
    {
        try
        {
            level = ConfigMan.Instance.GetLevelConfig(id, LevelGroup);
            return true;
        }
        catch (TableException fault)
        {
            Log.Error(fault.Message);
            TipsComponent.CreateAndPop($"Level {id} can't be read: see vorn.log");
            level = null;
            return false;
        }
    }

    private void DrawGrounds(LevelConfig level)
    {
        foreach (var group in level.grounds)
        {
            if (ConfigMan.Instance.GetGroundConfig(group.id) is not { } ground)
            {
                Log.Error($"level {level.id}: unknown ground id {group.id}");
                continue;
            }

            foreach (var tile in group.items)
                totalGrounds.Add(CreateGround(ground, ndGroundView, tile.pos.ToVector3(), preview: false, opacity: 1));
        }
    }

    private void ClearGrounds()
    {
        ndGroundView.DestroyChildren();
        totalGrounds.Clear();
    }

    private void ShowStatus()
    {
        var levels = ConfigMan.Instance.GetLevelConfigs(LevelGroup);
        var name = levels.Find(currentLevelId - 1) != null
            ? $"Level {currentLevelId}"
            : $"New level, saves as {levels.Count + 1}";
        lblStatus.Text = $"{name}  ·  items: {totalItems.Count(item => !ConfigOf(item).hidden)}";
    }
}
