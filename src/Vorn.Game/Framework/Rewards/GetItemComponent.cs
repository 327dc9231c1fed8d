namespace Vorn.Game.Framework;

/// <summary>Shows one reward, perhaps with a video that doubles it. Whoever opens it grants the reward.</summary>
public sealed class GetItemComponent : DialogComponent
{
    private const string DefaultTemplate = "Prefabs/Notice/GetItemView";

    public Label itemCount = null!;
    public Image itemImage = null!;

    private Action<bool, Node>? endAction;
    private Action? videoEarned;
    private string rewardName = "";
    private bool watched;

    /// <summary>Reports whether a video was watched, and the picture for the reward to fly from.</summary>
    public static void CreateAndPop(Sprite? sprite, string count, Action<bool, Node>? endAction, float spriteScale = 1)
    {
        var dialog = Create<GetItemComponent>(DefaultTemplate);
        dialog.InitWith(sprite, count, endAction, spriteScale);
        dialog.Popup();
    }

    /// <inheritdoc cref="CreateAndPop(Sprite?, string, Action{bool, Node}?, float)"/>
    /// <param name="earned">Owes what the video adds, as soon as it has been watched to its end.</param>
    public static void CreateAndPop(
        Sprite? sprite, string count, Action<bool, Node>? endAction, string? prefabName, string? rewardName = "",
        Action? earned = null)
    {
        var dialog = Create<GetItemComponent>(prefabName ?? DefaultTemplate);
        dialog.InitWith(sprite, count, endAction, 1, rewardName ?? "");
        dialog.videoEarned = earned;
        dialog.Popup();
    }

    public void InitWith(Sprite? sprite, string desc, Action<bool, Node>? action, float spriteScale, string videoName = "")
    {
        (endAction, rewardName) = (action, videoName);
        (itemCount.Text, itemImage.Sprite, itemImage.Node.Scale) = (desc, sprite, spriteScale);
        AudioPlayer.Instance.PlayEffectByKey("get_items");
    }

    public void OkClicked() => ClickAndClose();

    public void OnWatchAdsClicked()
    {
        PlayClick();
        WatchVideo(rewardName, () =>
        {
            watched = true;
            Close();
        }, earned: videoEarned);
    }

    /// <summary>Reports before it closes, while the picture is still in its place.</summary>
    public override void Close()
    {
        var report = endAction;
        endAction = null;
        report?.Invoke(watched, itemImage.Node);
        base.Close();
    }
}
