namespace Vorn.Game.Home;

/// <summary>The modes that a list of levels can belong to.</summary>
public enum LevelListType
{
    Normal = 0,
    Girl = 1,
    Stone = 2,
    Water = 3,
    Wasp = 4,
    Hidding = 5,
    Bat = 6,
}

/// <summary>Tags a view of a level list with its mode.</summary>
public sealed class LevelTypes : Component
{
    public LevelListType type;
}

/// <summary>Unlocks a mode for a video, and reports whether it did.</summary>
public sealed class UnlockStageComponent : CallbackDialog
{
    public Image image = null!;
    public Label lblTitle = null!;

    private bool unlocked;

    public static void CreateAndPop(LevelListType kind, Action<bool>? end)
    {
        var dialog = Create<UnlockStageComponent>("Prefabs/ModeunlockView");
        dialog.Init(kind, end);
        dialog.Popup();
    }

    public void Init(LevelListType kind, Action<bool>? end)
    {
        closeAction = () => end?.Invoke(unlocked);
        var (title, picture) = kind switch
        {
            LevelListType.Girl => ("mode_love", null),
            LevelListType.Stone => ("mode_stone", "stone2"),
            LevelListType.Water => ("mode_diving", "diving2"),
            LevelListType.Wasp => ("mode_queen", "beeking2"),
            LevelListType.Hidding => ("mode_sleep", "sleep2"),
            LevelListType.Bat => ("mode_chase", "devil2"),
            _ => (lblTitle.Term, null),
        };
        lblTitle.Term = title;
        if (picture != null)
            image.Sprite = Kit.Art(picture);
    }

    public void OnWatchAdsUnlockClicked()
    {
        PlayClick();
        WatchVideo("unlock_stage", () =>
        {
            unlocked = true;
            Close();
        });
    }
}
