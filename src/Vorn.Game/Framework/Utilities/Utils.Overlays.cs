namespace Vorn.Game.Framework;

// The overlays that cover a wait, never more than one of a kind, and the flight of won coins.
public sealed partial class Utils
{
    public Node? loading;
    public Node? searching;

    public void ShowLoading()
    {
        if (loading is not { IsLive: true })
            loading = LoadingComponent.CreateAndPop().Node;
    }

    public void HideLoading() => Hide(ref loading);

    /// <summary>Shows the live events' search for opponents.</summary>
    public void ShowSearching()
    {
        if (searching is { IsLive: true })
            return;
        searching = Templates.Instantiate(AppConstant.GamePrefix + "Prefabs/Race/MatchingView");
        searching.Get<DialogComponent>().Popup();
    }

    public void HideSearching() => Hide(ref searching);

    /// <summary>Searches for two or three seconds.</summary>
    public void ShowSearchingWithRandomTime(Action? end)
    {
        ShowSearching();
        Tween.After(Rand.Range(2, 4), HideSearching).Then(end);
    }

    /// <summary>
    /// Flies a pile of coins from a world position to a counter. Credit them in <paramref name="movedAction"/>.
    /// </summary>
    public void ShowCollectCoinsAnim(
        Node parent, Vector3 startPos, Node endCoins, bool showParticle, Action? movedAction, Action? end)
    {
        var reward = CreateGameObject("Prefabs/CoinsEffect", parent).Get<CoinReward>();
        reward.Node.Position = startPos;
        reward.Init(endCoins);
        reward.ShowFlyAnim(movedAction, showParticle, end);
    }

    private static void Hide(ref Node? overlay)
    {
        if (overlay is { IsLive: true })
            overlay.Get<DialogComponent>().Close();
        overlay = null;
    }
}
