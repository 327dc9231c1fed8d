/*
 * Decides at the start whether the banner may appear, and hides its node if promotion is closed,
 * the player's level is too low or ads were removed. Otherwise it takes a random loaded item from
 * CrossPromoManager, or hides if there is none. The item shown is remembered, because a click
 * opens its address.
 */
namespace Vorn.Game.Services;

/// <summary>A banner for one of the advertised apps, which hides itself when there is nothing to show.</summary>
public sealed class CrossProm : Component
{
    private CrossLocalCfg crossCfg = null!;
    private CrossLocalItem? crossItem;

    public void SelectRandomCross()
    {
        if (CrossPromoManager.Instance.GetLoadedCrossItem() is not { } item)
        {
            Hide("Cross Prom UI No Items");
            return;
        }

        Log.Info("Cross Prom UI Random Item:" + item.name);
        ShowCross(item);
    }

    public void ShowCross(CrossLocalItem item)
    {
        // An error while showing is logged and hides the banner, so it does not reach the caller.
        try
        {
            crossItem = item;
            Node.Active = true;
            AnalyseManager.Instance.TrackEvent("CrossShowed");
            Log.Info($"Cross Prom UI Showed:{item.name}, Url:{item.imageUrl}");
        }
        catch (Exception error)
        {
            Log.Error("Cross Prom UI Error:" + error.Message);
            Node.Active = false;
        }
    }

    public void OnAdsClicked()
    {
        // The click is counted only when the page could be opened.
        if (crossItem is { loaded: true } && WebLink.Open(crossItem.url))
            AnalyseManager.Instance.TrackEvent("CrossClicked");
    }

    protected override void OnStarted()
    {
        // The checks run once, so settings downloaded later do not bring a hidden banner back by
        // themselves. With a limit of 10, level 9 hides it and level 10 passes.
        crossCfg = CrossPromoManager.Instance.localCfg;
        if (!crossCfg.open)
            Hide("Cross Prom UI Closed");
        else if (PlayerMan.Instance.GetLevel() < crossCfg.level)
            Hide($"Cross Prom UI Closed: level limit:{crossCfg.level}");
        else if (AdsManager.Instance.IsRemovedAds())
            Hide("Cross Prom UI Closed: removed ads");
        else
            SelectRandomCross();
    }

    private void Hide(string why)
    {
        Node.Active = false;
        Log.Info(why);
    }
}
