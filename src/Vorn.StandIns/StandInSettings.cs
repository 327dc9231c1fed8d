/*
 * Holds the choices that decide, service by service, whether a simulated service works or in which
 * way it fails. Each mode is an enum read through SettingNameConverter, and Check pairs the two
 * durations with the verdict of SettingRules.Seconds, under the camel-case names that the JSON
 * file uses.
 */
using System.Text.Json.Serialization;

namespace Vorn.StandIns;

/// <summary>The "standIns" section of settings.json: how each simulated service behaves, or fails.</summary>
public sealed class StandInSettings : ICheckedSettings
{
    /// <summary>
    /// A mode left out of the file stays at its enum's zero value, so Working has to remain the
    /// first name in each of the enums below.
    /// </summary>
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

    public IEnumerable<(string Setting, string? Rule)> Check() =>
    [
        ("videoSeconds", SettingRules.Seconds(VideoSeconds)),
        ("interstitialSeconds", SettingRules.Seconds(InterstitialSeconds)),
    ];
}

[JsonConverter(typeof(SettingNameConverter<AdsMode>))]
public enum AdsMode { Working, InitFails, LoadFails, LoadThrows, DisplayFails, ShowThrows }

[JsonConverter(typeof(SettingNameConverter<PurchasesMode>))]
public enum PurchasesMode { Working, InitFails, Declined }

[JsonConverter(typeof(SettingNameConverter<FacebookMode>))]
public enum FacebookMode { Working, InitFails, LoginFails, ProfileCancelled, ProfileFails }

[JsonConverter(typeof(SettingNameConverter<AppleMode>))]
public enum AppleMode { Working, Off, LoginFails, WrongCredential, Revoked }

[JsonConverter(typeof(SettingNameConverter<RemoteConfigMode>))]
public enum RemoteConfigMode { Working, Unavailable, FetchFails, FetchUnfinished, ListenerFails }

[JsonConverter(typeof(SettingNameConverter<ReviewMode>))]
public enum ReviewMode { Working, RequestFails, LaunchFails }
