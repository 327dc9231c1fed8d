namespace Vorn.Game.GameEditor;

/// <summary>Marks a floor tile with its catalogue row.</summary>
public sealed class GameGround : Component
{
    public GroundConfig groundConfig = null!;
}
