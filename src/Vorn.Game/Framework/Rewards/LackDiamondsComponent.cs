/*
 * Trades a watched video for diamonds. The reward is first recorded as owed, then shown in a
 * GetItemComponent, and paid when that dialog closes, after which this one closes too.
 */
namespace Vorn.Game.Framework;

/// <summary>Offers a few diamonds for a video to a player who has run short.</summary>
public sealed class LackDiamondsComponent : DialogComponent
{
    private const string Placement = "lack_diamonds";

    public Label diamondText = null!;

    private Action? endAction;

    private static int Reward => AppsMan.Instance.GetWatchAdsDiamonds();

    public static void CreateAndPop(Action? action)
    {
        var dialog = Create<LackDiamondsComponent>("Prefabs/Shop/LackDiamondsView");
        dialog.InitWith(action);
        dialog.Popup();
    }

    public void InitWith(Action? action)
    {
        (endAction, diamondText.Text) = (action, $"x{Reward}");
        AudioPlayer.Instance.PlayEffectByKey("warning");
    }

    public void OkClicked()
    {
        PlayClick();
        var due = new OwedDiamonds(Reward, GAItemType.WatchAds, Placement, Audio: true);
        // Filled by the earned callback below. The code relies on that running before the reward
        // dialog closes, since Pay is called on it there.
        OwedReward diamonds = null!;
        WatchVideo(Placement, () => GetItemComponent.CreateAndPop(Kit.Art("coin_3"), $"x{Reward}", (_, _) =>
        {
            diamonds.Pay();
            Close();
        }), earned: () => diamonds = StoreMan.Instance.Owe(due));
    }

    public override void Close()
    {
        // Runs on declining as well as after payment, and isn't told which it was.
        endAction?.Invoke();
        base.Close();
    }
}
