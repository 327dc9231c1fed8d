namespace Vorn.Game.Framework;

/// <summary>The titles of the multi-title shell; 0 to 19 are reserved for other games.</summary>
public enum AppName
{
    None = -1,
    Vorn = 20,
}

/// <summary>Where an interstitial is asked for.</summary>
public enum AdsPlace
{
    Pass = 1,
    Home = 2,
    BackGround = 3,
    Refresh = 4,
}

/// <summary>The platform reported to the game server.</summary>
public enum PlatformType
{
    FACEBOOK = 0,
    IOS = 1,
    GOOGLE = 2,
}

/// <summary>The entries of the game-server table.</summary>
public enum ServerType
{
    Release = 0,
    Debug = 1,
    Local = 2,
    LocalProd = 3,
}

/// <summary>The kinds of linked account.</summary>
public enum ThirdType
{
    FB = 0,
    APPLE = 1,
}

/// <summary>Which record wins when the device's meets the server's.</summary>
public enum UpdatingPathCode
{
    NONE = 0,
    USE_SERVER = 1,
    USE_LOCAL = 2,
    CONFLICT = 3,
}
