namespace Vorn.Game.Events;

/// <summary>A player's name in one of three styles: one's own, another's, or gold for a holder of the pass.</summary>
public sealed class UserName : Component
{
    public Label lblMyName = null!;
    public Label lblOtherName = null!;
    public Label lblGoldName = null!;

    public void Init(bool own, bool goldName, string name)
    {
        var shown = goldName ? lblGoldName : own ? lblMyName : lblOtherName;
        lblMyName.Node.Active = lblOtherName.Node.Active = lblGoldName.Node.Active = false;
        shown.Node.Active = true;
        shown.Text = name;
    }
}
