namespace Vorn.StandIns;

/// <summary>The native side: it answers questions about the device and writes every order to the journal.</summary>
internal sealed class LocalBridge(Journal journal, StandInState state) : INativeBridge
{
    public const string Service = "bridge";

    private const float SecondsPerVibration = 5;

    private static readonly Version GameVersion = typeof(Utils).Assembly.GetName().Version!;

    private float nextVibration;

    public object? Call(string methodName, object[] args) => methodName switch
    {
        "isPad" => 0,
        "getVersion" => GameVersion.ToString(3),
        "getVersionCode" => GameVersion.Major * 10000 + GameVersion.Minor * 100 + GameVersion.Build,
        "getDeviceId" => state.DeviceId,
        "getAndroidId" => state.SystemId,
        "vibrateShort" or "vibrateLong" => Note(methodName, args),
        "vibrate" => IsVibrationDue() ? Note(methodName, args) : null,
        "trackEvent" or "trackLogin" or "trackPurchase" or "setTrackValue" or "systemShare" => Note(methodName, args),
        "openApplicationMarket" => Note(methodName, args, opens: "sim_market"),
        "sendEmail" => Note(methodName, [MailLink((string)args[0], (string)args[1], (string)args[2])], opens: "sim_mail"),
        _ => throw new MissingMethodException(ServiceSettings.Current.BridgeClass, methodName),
    };

    // Every part is encoded, so that no text can add a recipient or a header of its own.
    private static string MailLink(string address, string title, string body) =>
        $"mailto:{Uri.EscapeDataString(address).Replace("%40", "@")}?subject={Uri.EscapeDataString(title)}"
        + $"&body={Uri.EscapeDataString(LogMask.Apply(body))}";

    // One comes with every swallow: too often to open a file for each, and they would crowd all else out of the journal.
    private bool IsVibrationDue()
    {
        var isDue = Time.RealNow >= nextVibration;
        if (isDue)
            nextVibration = Time.RealNow + SecondsPerVibration;
        return isDue;
    }

    private object? Note(string methodName, object[] args, string? opens = null)
    {
        journal.Write(Service, methodName, ("args", args));
        if (opens != null)
            SystemViews.SayWouldOpen(opens);
        return null;
    }
}
