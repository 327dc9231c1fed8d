namespace Vorn.Game.Services;

/// <summary>Receives the outcome of every full-screen ad.</summary>
public interface IAdListener
{
    /// <summary>The video earned its reward, or failed to show. A video that is closed early reports neither.</summary>
    void OnRewardedVideoFinished(bool isRewarded);

    /// <summary>An interstitial closed or failed to show.</summary>
    void OnInterstitialAdEnd(string channelName);

    void OnShowVideoAdBegin();

    /// <summary>A video closed, or failed to show.</summary>
    void OnShowVideoAdEnd();
}
