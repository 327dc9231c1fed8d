/*
 * Gathers the event names, stored keys, adjustable settings and service identifiers that the
 * framework shares. The names and keys are compile-time constants. Each adjustable setting sits in
 * a HostStatic field that starts with a default, and a property reads and writes its Value, so a
 * change reaches the next reader. The addresses, identifiers and tokens hold no state here: they
 * are forwarded from ServiceSettings.Current whenever they are read.
 */
namespace Vorn.Game.Framework;

/// <summary>The framework's settings, stored keys and event names.</summary>
public static class AppConstant
{
    public const string GameHide = "GameHide";
    public const string GameShow = "GameShow";
    /// <summary>
    /// Takes its text from Constant, so a post under either name reaches the listeners of both;
    /// retyping the text here could let the two drift apart.
    /// </summary>
    public const string UpdateSkin = Constant.UpdateSkin;
    /// <summary>
    /// DialogManager posts this at the end of Popup, when the dialog is already on the stack, so a
    /// listener can ask for TopDialog.
    /// </summary>
    public const string DialogPoped = "DialogPoped";
    public const string DialogClosed = "DialogClosed";

    public const string VornPlayerKey = "vorn_player_key";
    public const string AppPlayerKey = "app_player_key";

    /// <summary>
    /// The trailing slash matters: DialogComponent.Create joins this and its path with nothing
    /// between, so "Prefabs/Notice/NoticeView" becomes "Vorn/Prefabs/Notice/NoticeView".
    /// </summary>
    private static readonly HostStatic<string> gamePrefix = new("Vorn/");
    private static readonly HostStatic<string> scenePrefix = new("Vorn_");
    private static readonly HostStatic<string> currentGameName = new("Vorn");
    private static readonly HostStatic<int> defaultAdsInterval = new(90);
    private static readonly HostStatic<int> inGameInterval = new(180);
    private static readonly HostStatic<ServerType> serverType = new(ServerType.Release);
    private static readonly HostStatic<bool> isDebug = new(false);

    /// <summary>The start of every packaged resource path.</summary>
    public static string GamePrefix { get => gamePrefix.Value; set => gamePrefix.Value = value; }

    public static string ScenePrefix { get => scenePrefix.Value; set => scenePrefix.Value = value; }

    public static string CurrentGameName { get => currentGameName.Value; set => currentGameName.Value = value; }

    /// <summary>Seconds between interstitials, unless a title or a test group says otherwise.</summary>
    public static int DefaultAdsInterval { get => defaultAdsInterval.Value; set => defaultAdsInterval.Value = value; }

    /// <summary>Seconds between interstitials inside levels.</summary>
    public static int InGameInterval { get => inGameInterval.Value; set => inGameInterval.Value = value; }

    /// <summary>
    /// The property shares its name with the enum, and C# still reads ServerType.Release in the
    /// field above as the enum's member. Setting it leaves IsDebug as it was.
    /// </summary>
    public static ServerType ServerType { get => serverType.Value; set => serverType.Value = value; }

    /// <summary>Silences the analytics, prints detailed traces, selects the debug server and unlocks the debug panel.</summary>
    public static bool IsDebug { get => isDebug.Value; set => isDebug.Value = value; }

    public static string CrossUrl => Settings.WebAddress("/cross/vorn_cross.json");
    public static string FeedBackEmail => Settings.FeedbackEmail;

    public static string AndroidBannerId => Settings.AndroidBannerId;
    public static string AndroidInterstitialId => Settings.AndroidInterstitialId;
    public static string AndroidRewardedId => Settings.AndroidRewardedId;
    public static string IOSBannerId => Settings.IosBannerId;
    public static string IOSInterstitialId => Settings.IosInterstitialId;
    public static string IOSRewardedId => Settings.IosRewardedId;

    public static string AdjustPurchaseToken => Settings.PurchaseToken;
    public static string AdjustLV20 => Settings.Level20Token;
    public static string AdjustLV30 => Settings.Level30Token;
    public static string AdjustLV40 => Settings.Level40Token;
    public static string AdjustLV50 => Settings.Level50Token;
    public static string AdjustLV60 => Settings.Level60Token;
    public static string AdjustLV80 => Settings.Level80Token;
    public static string AdjustLV100 => Settings.Level100Token;
    public static string AdjustLV120 => Settings.Level120Token;

    private static ServiceSettings Settings => ServiceSettings.Current;
}
