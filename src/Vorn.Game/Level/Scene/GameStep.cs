namespace Vorn.Game.Level;

/// <summary>
/// The state of a level. The timer runs only in <see cref="Start"/>; values without a comment are never entered.
/// </summary>
public enum GameStep
{
    /// <summary>The scene has not started yet.</summary>
    None = 0,

    TapToStart = 1,

    /// <summary>The level is being built and its start props applied.</summary>
    PreStart = 2,

    /// <summary>Play.</summary>
    Start = 3,

    /// <summary>Waiting for the player to try a newly unlocked prop.</summary>
    Guide = 4,

    /// <summary>The toast says why the level is about to be lost.</summary>
    FailTips = 5,

    /// <summary>The revive dialog is open.</summary>
    Revive = 6,

    /// <summary>Lost, or a bomb is going off.</summary>
    End = 7,

    /// <summary>Won.</summary>
    Win = 8,

    /// <summary>The pause dialog, a prop purchase or the shop is open.</summary>
    Pause = 9,

    TimeUp = 10,
    Editor = 11,
    Pick = 12,
    CheckWin = 13,

    /// <summary>A prop is setting in.</summary>
    UseItem = 14,

    /// <summary>A prop is setting in after its guide.</summary>
    UseItemGuide = 15,

    /// <summary>A gift box is open.</summary>
    GiftBox = 16,

    Tnt = 17,
    WatchAds = 18,
    ReSize = 19,

    /// <summary>An interstitial is showing.</summary>
    ShowAds = 20,

    /// <summary>A tip of the first level is showing; the world stands still until the next touch.</summary>
    HandGuide = 21,
}
