/*
 * Runs a login as a chain of callbacks around one stored delegate. FBLogin keeps the caller's
 * callback, the platform's login ends in OnLoginEnded, and FetchProfile turns the profile answer
 * into the response; a token that is already there skips the login step. The handlers that take
 * JSON text reach the stored callbacks without that chain.
 */
namespace Vorn.Game.Services;

/// <summary>Signs in with Facebook and turns the login and the profile query into one response.</summary>
public sealed class FacebookManager : PersistentSingleton<FacebookManager>
{
    private const string Unreadable = "Unreadable Response";

    /// <summary>
    /// One slot for each kind of request: a later call replaces the callback of an earlier one.
    /// </summary>
    private Action<FBLoginResponse>? fbLoginCallback;
    private Action<FBShareResponse>? fbShareCallback;

    private static bool IsLoggedIn => Platform.Facebook.AccessToken is not null;

    public void Init()
    {
        // Activation needs an initialized platform, so a first call leaves it to InitCallback.
        if (Platform.Facebook.IsInitialized)
            Platform.Facebook.ActivateApp();
        else
            Platform.Facebook.Initialize(InitCallback);
    }

    public void FBLogin(Action<FBLoginResponse> fbLogin)
    {
        AdsManager.Instance.DisableInterstitialWithTime(SignIn.AdFreeSeconds);
        // Stored before either branch, since both end in code that answers through this field.
        fbLoginCallback = fbLogin;
        if (IsLoggedIn)
        {
            Log.Info("Facebook Logined in");
            FetchProfile();
            return;
        }

        Log.Info("Facebook Start Login");
        Platform.Facebook.LogIn(["public_profile", "email"], OnLoginEnded);
    }

    public string GetToken() => Platform.Facebook.AccessToken ?? "";

    public void LogOut() => Platform.Facebook.LogOut();

    public void LogAppEvent(string eventName) => Platform.Facebook.LogAppEvent(eventName);

    /// <summary>Shares nothing itself; the callback waits for the native side's share message.</summary>
    public void Share(string url, string image, string message, Action<FBShareResponse> callback) => fbShareCallback = callback;

    /// <summary>
    /// Text that yields no response still gets an answer: success stays false and errorMsg says
    /// why.
    /// </summary>
    public void OnFBLoginResponse(string loginResponse) => fbLoginCallback?.Invoke(
        ServicesJson.TryRead(loginResponse, ServicesJson.Default.FBLoginResponse) ?? new() { errorMsg = Unreadable });

    public void OnFBShareResponse(string shareResponse) => fbShareCallback?.Invoke(
        ServicesJson.TryRead(shareResponse, ServicesJson.Default.FBShareResponse) ?? new() { message = Unreadable });

    private void InitCallback()
    {
        if (Platform.Facebook.IsInitialized)
            Platform.Facebook.ActivateApp();
        else
            Log.Info("Facebook failed to initialize");
    }

    /// <summary>
    /// The token decides, not the error: without one, even a null error is answered as
    /// UserCancelled, and the error's text goes only to the log.
    /// </summary>
    private void OnLoginEnded(string? error)
    {
        if (IsLoggedIn)
        {
            Log.Info("Facebook User logined in");
            FetchProfile();
            return;
        }

        Log.Info("Facebook User login failed:" + error);
        fbLoginCallback?.Invoke(new() { errorMsg = SignIn.UserCancelled });
    }

    private void FetchProfile() => Platform.Facebook.Get("/me?fields=name,id,email", answer =>
    {
        if (answer.Cancelled)
        {
            Log.Info("Facebook Profile Get Error");
            fbLoginCallback?.Invoke(new() { errorMsg = SignIn.UserCancelled });
            return;
        }

        // A field missing from the answer becomes null, so a profile without an e-mail still
        // counts as a success.
        fbLoginCallback?.Invoke(new()
        {
            success = true,
            email = answer.Fields.GetValueOrDefault("email"),
            id = answer.Fields.GetValueOrDefault("id"),
            name = answer.Fields.GetValueOrDefault("name"),
            token = GetToken(),
        });
    });
}
