namespace Vorn.StandIns;

/// <summary>The "standIns" section of settings.json: how each simulated service behaves, or fails.</summary>
public sealed class StandInSettings
{
    public AdsMode Ads { get; set; }
    public float VideoSeconds { get; set; } = 5;
    public float InterstitialSeconds { get; set; } = 2;
    public PurchasesMode Purchases { get; set; }
    public FacebookMode Facebook { get; set; }
    public AppleMode Apple { get; set; }
    public RemoteConfigMode RemoteConfig { get; set; }
    public ReviewMode Review { get; set; }

    /// <summary>The device reports that it has no network.</summary>
    public bool Offline { get; set; }
}

public enum AdsMode { Working, InitFails, LoadFails, LoadThrows, DisplayFails, ShowThrows }

public enum PurchasesMode { Working, InitFails, Declined }

public enum FacebookMode { Working, InitFails, LoginFails, ProfileCancelled, ProfileFails }

public enum AppleMode { Working, Off, LoginFails, WrongCredential, Revoked }

public enum RemoteConfigMode { Working, Unavailable, FetchFails, FetchUnfinished, ListenerFails }

public enum ReviewMode { Working, RequestFails, LaunchFails }
