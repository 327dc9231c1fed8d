/*
 * Gives the game one typed entry point to each outside service. Every property asks the current
 * host anew and nothing is kept here, so replacing the host also replaces the services.
 */
namespace Vorn.Game.Services;

/// <summary>The services outside the game. Whoever creates the host installs an implementation of each.</summary>
public static class Platform
{
    public static IAdMediation Ads => Get<IAdMediation>();

    public static IProductAnalytics Analytics => Get<IProductAnalytics>();

    public static IAttribution Attribution => Get<IAttribution>();

    public static ICloudService Cloud => Get<ICloudService>();

    public static IRemoteConfig RemoteConfig => Get<IRemoteConfig>();

    public static IPurchasing Purchasing => Get<IPurchasing>();

    public static IFacebook Facebook => Get<IFacebook>();

    public static IAppleSignIn Apple => Get<IAppleSignIn>();

    public static INotifications Notifications => Get<INotifications>();

    public static IAppReview Review => Get<IAppReview>();

    public static IDevice Device => Get<IDevice>();

    /// <summary>
    /// T is the interface itself, so an implementation must be findable under that interface type.
    /// </summary>
    private static T Get<T>() where T : class => GameHost.Current.Service<T>();
}
