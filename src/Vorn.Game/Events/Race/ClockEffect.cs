namespace Vorn.Game.Events;

/// <summary>An icon with an amount that flies to its counter: the hour race's gift of energy, or a won level's goods.</summary>
public sealed class ClockEffect : Component
{
    internal const string LivePath = "Vorn/Prefabs/Effect/Live";

    private const float DoublingDelay = 0.8f;

    public Label lblTime = null!;
    public Node? x2Effect;

    public void Init(string info)
    {
        lblTime.Text = info;
        x2Effect?.Active = false;
    }

    /// <summary>Shows the doubling badge, which then bursts and leaves the new amount.</summary>
    public void ShowX2Anim(string newInfo)
    {
        x2Effect?.Active = true;
        Node.After(DoublingDelay, () =>
        {
            AudioPlayer.Instance.PlayEffectByKey("key_collect");
            Utils.Instance.CreateGameObject("Prefabs/Effect/HomePageIcon", Node, x2Effect?.LocalPosition ?? default).Scale(2)
                .Destroy(1);
            Init(newInfo);
        });
    }
}
