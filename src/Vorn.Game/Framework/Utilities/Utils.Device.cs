/*
 * Answers questions about the screen, the device and the player's country. Screen checks derive
 * from the ratio of the long side to the short one, while ids and versions come from AndroidUtils.
 * The device id and the country are kept in Prefs and read through Stored, which treats an empty
 * value as missing, so the stored value wins over a new lookup.
 */
namespace Vorn.Game.Framework;

// The screen and the device.
public sealed partial class Utils
{
    public const string DeviceIdKey = "deviceId";

    private const string CountryKey = "country";
    private const string CountryNameKey = "countryFull";
    private const int NotchHeight = 40;
    private const int LowMemoryMegabytes = 4000;

    /// <summary>
    /// Always at least 1, in either orientation. A screen of 1080 by 2340 gives about 2.17 and
    /// counts as notched; 1080 by 1920 gives about 1.78 and counts as small. From 1.8 up to 2 it is
    /// neither.
    /// </summary>
    private static float Tallness => Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height);

    public bool IsNotchScreen() => Tallness >= 2;

    /// <summary>How far top bars move down to clear the notch.</summary>
    public int GetOffset() => IsNotchScreen() ? NotchHeight : 0;

    /// <summary>The screen is too short to spare room for a banner.</summary>
    public bool IsSmallScreen() => Tallness < 1.8f;

    /// <summary>
    /// The width is fixed and the height follows the screen's shape: with a PortraitWidth of 720, a
    /// 1080 by 2340 screen gives 720 by 1560.
    /// </summary>
    public Vector2 GetScreenSize() => new(Screen.PortraitWidth, Screen.PortraitWidth * Screen.Height / Screen.Width);

    public bool IsPad() => AndroidUtils.Instance.CallStaticReturnInt("isPad") > 0;

    public string GetVersion() => AndroidUtils.Instance.CallStaticReturnStr("getVersion");

    public int GetPlatformVersion() => AndroidUtils.Instance.CallStaticReturnInt("getVersionCode");

    /// <summary>The id by which this device logs in, asked for once and then kept.</summary>
    public string GetDeviceId()
    {
        // An empty id is stored too, but reads as missing, so the device is asked again next time.
        if (Stored(DeviceIdKey) is { } kept)
            return kept;

        var id = GetDeviceIdNative();
        Log.Info("device id:" + LogMask.Hidden);
        Prefs.SetString(DeviceIdKey, id);
        return id;
    }

    public string GetDeviceIdNative() => AndroidUtils.Instance.CallStaticReturnStr("getDeviceId");

    public string GetAndroidId() => AndroidUtils.Instance.CallStaticReturnStr("getAndroidId");

    public PlatformType GetPlatform() => PlatformType.GOOGLE;

    public bool IsIOS() => false;

    public bool IsEditor() => false;

    public bool IsSmartIsland() => false;

    public bool IsiOSATTAgreed() => true;

    public bool IsLowDevice() => Platform.Device.MemoryMegabytes < LowMemoryMegabytes;

    /// <summary>
    /// Falls back from the looked-up country to the device's region, then to "UNKNOWN".
    /// </summary>
    public string GetCountry() => Stored(CountryKey) ?? (Platform.Device.Region is { Length: > 0 } region ? region : "UNKNOWN");

    public string GetCountryFullName() => Stored(CountryNameKey) ?? GetCountry();

    /// <summary>Looks the country up by the network address and keeps it, unless it is known already.</summary>
    public void FetchIpAddress(Action? end)
    {
        // The end callback runs on each path: at once when the country is known, otherwise after
        // the reply, even a failed one. A failure stores nothing, so the next call asks again.
        if (Stored(CountryKey) != null)
        {
            end?.Invoke();
            return;
        }

        HttpManager.Instance.DoGet(ServiceSettings.Current.GeolocationUrl, (ok, text) =>
        {
            Log.Info("get ip result:" + text);
            if (ok && ServicesJson.TryRead(text, ServicesJson.Default.GeoData) is { Status: GeoData.SuccessResult } location)
            {
                Prefs.SetString(CountryKey, location.CountryCode);
                Prefs.SetString(CountryNameKey, location.Country);
            }

            end?.Invoke();
        });
    }

    private static string? Stored(string key) => Prefs.GetString(key) is { Length: > 0 } value ? value : null;
}
