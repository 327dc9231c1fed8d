namespace Vorn.Game.Data;

// The grid mode's kinds are plain numbers in its tables; none has a meaning while the mode is off.
public enum BrickType { None }

public enum BrickState { None }

public enum WormType
{
    None = 0,
    ShelfLeft = 2,
    ShelfRight = 3,
    ShelfTop = 4,
    ShelfBottom = 5,
    ShelfSingle = 6,
    Shelf4 = 7,
    Shelf5 = 8,
    Shelf2 = 9,
}

/// <summary>One brick on the grid.</summary>
public sealed class BrickConfig
{
    public int x, y, id;

    public BrickConfig Copy() => (BrickConfig)MemberwiseClone();
}

/// <summary>A cell of the grid.</summary>
public sealed class BrickPos(int col, int row)
{
    public int x = col, y = row;

    public bool IsEqual(BrickPos p) => x == p.x && y == p.y;

    public BrickPos Copy() => new(x, y);
}

/// <summary>A hinted move: a cell and a direction.</summary>
public sealed class HintPos(int col, int row, int dir)
{
    public int x = col, y = row, d = dir;

    public HintPos Copy() => new(x, y, d);
}

/// <summary>A corner point of the grid.</summary>
public sealed class PointConfig(int x, int y)
{
    public int x = x, y = y;
}

/// <summary>A grid level as players share it.</summary>
public sealed class LevelStorageData
{
    public int width, height;
    public List<BrickConfig> bricks = [];
    public List<HintPos> hints = [];
}

/// <summary>A hinted line, and whether the player has drawn it.</summary>
public sealed class LineHint
{
    public List<PointPos> points = [];
    public int id;

    private bool success;

    public void SetSuccess(bool value) => success = value;

    public bool IsSuccess() => success;
}

/// <summary>One edit of the grid that can be taken back.</summary>
public sealed class UndoConfig(bool add, BrickPos pos, BrickConfig config)
{
    public bool add = add;
    public BrickPos pos = pos;
    public BrickConfig config = config;
}

/// <summary>A placed element and how it moves.</summary>
public sealed class ElementData
{
    public int id;
    public List<float> pos = [];
    public float rotation;
    public List<float> scale = [], size = [];
    public float rotationSpeed;
    public int moveDirection;
    public float moveDistance, moveSpeed;
    public bool gravity;
}

/// <summary>An element of an interrupted grid game.</summary>
public sealed class ElementCacheInfo
{
    public int x, y, count;
    public BrickConfig? config;
    public BrickDetailConfig? detailConfig;
    public int state, moveOffset;
}

/// <summary>What bricks and elements have in common: a picture that covers some cells.</summary>
public abstract class GridPieceConfig
{
    public int id;
    public string image = "";
    public bool union;
    public int width, height, count;

    public int GetWidth() => Math.Max(width, 1);

    public int GetHeight() => Math.Max(height, 1);

    public string GetDefaultImage() => image;
}

/// <summary>One kind of brick.</summary>
public sealed class BrickDetailConfig : GridPieceConfig
{
    public BrickType type;
    public float rotation;
    public float[] labelOffset = [], tagOffset = [];
    public float tagRotation;
}

/// <summary>One kind of grid element.</summary>
public sealed class ElementDetailConfig : GridPieceConfig
{
    public WormType type;
    public string levelImage = "";
    public int rotation;
    public bool flip, production, overlap;
    public float[] offset = [];
    public int targetId;
    public string prefix = "";
}

/// <summary>The picture of a brick in one state.</summary>
public sealed class BrickStateConfig
{
    public int id;
    public BrickState type;
    public string image = "";
}

/// <summary>One kind of ball.</summary>
public sealed class BallConfig
{
    public int id;
    public ItemType type;
    public string image = "";
    public string name = "";
}

/// <summary>A ball's place in a level's queue.</summary>
public sealed class LevelBallConfig
{
    public BallConfig? config;
    public int index;
}
