namespace Vorn.Game.Framework;

/// <summary>The framework's settings, stored keys and event names.</summary>
public static class AppConstant
{
    public const string GameHide = "GameHide";
    public const string GameShow = "GameShow";
    public const string UpdateSkin = Constant.UpdateSkin;
    public const string DialogPoped = "DialogPoped";
    public const string DialogClosed = "DialogClosed";

    public const string VornPlayerKey = "vorn_player_key";
    public const string AppPlayerKey = "app_player_key";

    /// <summary>Seconds between interstitials, unless a title or a test group says otherwise.</summary>
    public const int DefaultAdsInterval = 90;

    /// <summary>The start of every packaged resource path.</summary>
    public static string GamePrefix { get; set; } = "Vorn/";

    public static string ScenePrefix { get; set; } = "Vorn_";

    public static string CurrentGameName { get; set; } = "Vorn";

    /// <summary>Seconds between interstitials inside levels.</summary>
    public static int InGameInterval { get; set; } = 180;

    public static ServerType ServerType { get; set; }

    public static bool IsDebug { get; set; }

    public static string FeedBackEmail => "feedback@vorn.example";
}
