/*
 * Translates message names from the native side into calls on the ads, remote configuration and
 * Facebook managers. Receive does the dispatch, while OnCreated makes the first node outlive its
 * scene.
 */
namespace Vorn.Game.Services;

/// <summary>Receives the native side's messages, which are addressed to a node of the same name.</summary>
public sealed class NativeCallBack : Component
{
    public const string NodeName = "NativeCallBack";

    /// <summary>
    /// Shared by the instances, so a later one can tell that a node has already been kept.
    /// </summary>
    private static readonly HostStatic<bool> _inited = new();

    public void Receive(string message, string argument)
    {
        // Names must match exactly, including case. Only the two Facebook messages use the
        // argument.
        switch (message)
        {
            // Listed although nothing is done, so that this message does not end in the warning
            // below.
            case "onInterstitialAdFinished":
                break;
            case "onVideoAdFinished":
                Log.Info("NativeCallBack onVideoAdFinished");
                break;
            case "onShowVideoAdBegin":
                Log.Info("NativeCallBack onShowVideoAdBegin");
                AdsManager.Instance.OnShowVideoAdBegin();
                break;
            case "onShowVideoAdEnd":
                AdsManager.Instance.OnShowVideoAdEnd();
                break;
            case "onShowInterstitialAdStart":
                AdsManager.Instance.OnAdStart();
                break;
            case "onRemoteConfigReceived":
                RemoteConfigManager.Instance.OnRemoteConfigReceived();
                break;
            case "onFacebookLoginResponse":
                FacebookManager.Instance.OnFBLoginResponse(argument);
                break;
            case "onFacebookShareResponse":
                FacebookManager.Instance.OnFBShareResponse(argument);
                break;
            default:
                Log.Warning($"NativeCallBack has no receiver for {message}");
                break;
        }
    }

    protected override void OnCreated()
    {
        // A second instance stops here and remains an ordinary node of its scene.
        if (_inited.Value)
            return;

        _inited.Value = true;
        Node.KeepAcrossScenes();
    }
}
