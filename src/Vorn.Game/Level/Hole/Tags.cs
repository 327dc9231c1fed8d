namespace Vorn.Game.Level;

/// <summary>What a node of a level is.</summary>
public static class Tags
{
    public const string Item = "Item";
    public const string Bomb = "Bomb";
    public const string Timer = "Timer";
    public const string Power = "Power";
    public const string Gold = "Gold";
    public const string Gift = "Gift";
    public const string Special = "Special";
    public const string Ground = "Ground";

    /// <summary>A tile in the editor, where <see cref="Ground"/> is the surface beneath them all.</summary>
    public const string Map = "Map";
}
