namespace Vorn.Game.Level;

/// <summary>Calls out the level that the hole has just reached.</summary>
public sealed class SizeView : Component
{
    public const float Duration = 0.5f;

    public Label lblSize = null!;

    public void Init(int size) => lblSize.Text = Terms.Get("size_info", size);
}
