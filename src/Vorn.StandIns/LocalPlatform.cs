namespace Vorn.StandIns;

/// <summary>A stand-in for every outside service. None contacts anything beyond this computer, and no money moves.</summary>
public sealed class LocalPlatform
{
    private LocalPlatform(GameHost host)
    {
        // Settings first: a bad one must stop the start before anything is written.
        ServiceSettings.Current = host.Settings.Read("services", StandInJson.Default.ServiceSettings);
        Settings = host.Settings.Read("standIns", StandInJson.Default.StandInSettings);
        Journal = new Journal(host.Folder.PathOf("services.jsonl"));
        var state = StandInState.Load(host.Folder.PathOf("stand-ins.json"));

        var reporting = new LocalReporting(Settings, Journal);
        host.Provide<IProductAnalytics>(reporting);
        host.Provide<IAttribution>(reporting);
        host.Provide<ICloudService>(reporting);

        var device = new LocalDevice(Settings, Journal, state);
        host.Provide<IDevice>(device);
        host.Provide<INotifications>(device);
        host.Provide<IAppReview>(device);

        host.Provide<IAdMediation>(new LocalAds(Settings, Journal));
        host.Provide<IPurchasing>(new LocalStore(Settings, Journal, state));
        host.Provide<IFacebook>(new LocalFacebook(Settings, Journal, state));
        host.Provide<IAppleSignIn>(new LocalAppleSignIn(Settings, state));
        host.Provide<IRemoteConfig>(new LocalRemoteConfig(Settings, host.Folder.PathOf(LocalRemoteConfig.FileName)));
    }

    public static LocalPlatform Current => GameHost.Current.Service<LocalPlatform>();

    /// <summary>A change takes effect with the next call of a service.</summary>
    public StandInSettings Settings { get; }

    public Journal Journal { get; }

    /// <exception cref="StartupException">The services' or the stand-ins' settings, or their files, can't be used.</exception>
    public static LocalPlatform Install(GameHost host) => host.Provide(new LocalPlatform(host));
}
