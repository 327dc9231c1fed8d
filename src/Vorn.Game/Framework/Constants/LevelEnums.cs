namespace Vorn.Game.Framework;

/// <summary>Why a level was lost.</summary>
public enum FailType
{
    Timeout = 0,
    Bomb = 1,
}

/// <summary>The special items that get an introduction.</summary>
public enum ItemGuideId
{
    None = 0,
    GiftBox = 1,
    Fireworks = 2,
    KeyLock = 3,
    Frozen = 4,
    Mysterious = 5,
}

/// <summary>Item ids with a behaviour of their own.</summary>
public enum SpecialGoodsId
{
    Gift = 10001,
    Fireworks = 10002,
    Key = 10003,
}

/// <summary>Whether a ground piece is floor or scenery.</summary>
public enum GroundType
{
    Normal = 1,
    Decorate = 2,
}

/// <summary>The ways of playing.</summary>
public enum TTGameMode
{
    Normal = 1,
    Challenge = 2,
    Endless = 3,
    Level = 4,
}

/// <summary>The four directions on the screen.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}

/// <summary>Where a bubble's tail points.</summary>
public enum BubblePos
{
    Left = 0,
    Center = 1,
    Right = 2,
}
