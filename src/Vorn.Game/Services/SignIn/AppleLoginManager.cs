using System.Text;

namespace Vorn.Game.Services;

/// <summary>Signs in with Apple, quickly when it can, and lets go of a link that the player has revoked.</summary>
public sealed class AppleLoginManager : PersistentSingleton<AppleLoginManager>
{
    public const string TAG = "AppleLoginManager";

    private Action<AppleLoginResponse>? appleLoginCallback;

    /// <summary>Null where the platform has no Sign in with Apple.</summary>
    private IAppleSignIn? client;

    public void Init()
    {
        if (!Platform.Apple.IsSupported)
            return;

        client = Platform.Apple;
        client.CredentialsRevoked += () =>
        {
            // The notice is about the device's Apple account, which need not be linked to this player.
            if (HttpMan.Instance.IsBindApple())
                OnRevoked();
            Log("Revoked Callback");
        };
    }

    public void AppleLogin(Action<AppleLoginResponse> appleLogin)
    {
        AdsManager.Instance.DisableInterstitialWithTime(SignIn.AdFreeSeconds);
        appleLoginCallback = appleLogin;
        DoQuickLogin((success, response) =>
        {
            if (success || client is null)
            {
                Answer(response);
                return;
            }

            client.LoginWithNameAndEmail(
                credential => Answer(credential is AppleIdCredential id ? ParseLoginUserInfo(id) : Failure("Quick Login Failed")),
                _ => Answer(Failure(SignIn.UserCancelled)));
        });
    }

    public void DoQuickLogin(Action<bool, AppleLoginResponse> appleLogin)
    {
        if (client is null)
        {
            appleLogin(false, Failure("Not Supported"));
            return;
        }

        client.QuickLogin(
            credential =>
            {
                var response = credential is AppleIdCredential id
                    ? ParseLoginUserInfo(id)
                    : Failure("AppleId Credential is null");
                appleLogin(response.success, response);
            },
            error => appleLogin(false, Failure(error)));
    }

    public AppleLoginResponse ParseLoginUserInfo(AppleIdCredential credential)
    {
        if (credential.FullName is { } fullName)
            Log($"GivenName:{fullName.GivenName},FamilyName:{fullName.FamilyName}");

        return new()
        {
            success = true,
            id = credential.User,
            email = credential.Email,
            name = credential.FullName?.GivenName ?? "",
            token = Encoding.UTF8.GetString(credential.IdentityToken),
            code = Encoding.UTF8.GetString(credential.AuthorizationCode),
        };
    }

    public void CheckCredentialState()
    {
        var appleId = PlayerMan.Instance.player.appleId;
        if (string.IsNullOrEmpty(appleId))
            return;

        client?.GetCredentialState(appleId, state =>
        {
            if (state == CredentialState.Revoked)
                OnRevoked();
            if (state != CredentialState.Transferred)
                Log(state == CredentialState.Authorized ? "Authorized" : "Revoked");
        });
    }

    /// <summary>Unlinks the Apple account and starts over as a new player, at whatever moment the notice comes.</summary>
    public void OnRevoked()
    {
        Utils.Instance.ShowLoading();
        AccountMan.Instance.UnBindProfileWithThird(ThirdType.APPLE, unlinked =>
        {
            if (!unlinked)
            {
                Utils.Instance.HideLoading();
                return;
            }

            // The record is a new one whether or not its login goes through, and so must home be.
            AccountMan.Instance.StartOver((_, _) =>
            {
                AccountMan.Instance.ReloadGame();
                Utils.Instance.HideLoading();
            });
        });
    }

    /// <summary>Does nothing: an app cannot end an Apple session, only the player can, in the system's settings.</summary>
    public void Logout()
    {
    }

    public void Log(string info)
    {
        if (AppConstant.IsDebug)
            Engine.Log.Info($"{TAG}:{info}");
    }

    protected override void OnFrame() => client?.DeliverCallbacks();

    private static AppleLoginResponse Failure(string message) => new() { errorMsg = message };

    private void Answer(AppleLoginResponse response) => appleLoginCallback?.Invoke(response);
}
