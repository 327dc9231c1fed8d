namespace Vorn.Game.Data;

/// <summary>The base of the bodies that only a logged-in player may send.</summary>
public class TokenOnly;

/// <summary>Logs a device in, as the owner of a linked account if it names one.</summary>
public sealed class LoginParam
{
    public string facebookToken = "";
    public string appleToken = "";
    public string appleId = "";
    public string deviceId = "";
    public int platform;

    /// <summary>The SHA-1 of the device id and the application secret.</summary>
    public string checksum = "";

    public bool getProfile;
}

/// <summary>Asks whether the server is there.</summary>
public sealed class TestParam
{
    public int test;
}

/// <summary>Links one account, Facebook or Apple, to the player.</summary>
public sealed class BindThirdParty
{
    public string facebookToken = "";
    public string appleToken = "";
    public string appleId = "";
}

/// <summary>Reports the player's standing and how to show it.</summary>
public sealed class UpdateLeaderboard : TokenOnly
{
    /// <summary>The levels passed in all, for the world board.</summary>
    public int score;

    /// <summary>The levels passed since the last report, for the week board.</summary>
    public int step;

    public int avatarId;
    public int frameId;
    public int nameStatus;
    public string playerName = "";
}

/// <summary>Asks for the top of a board.</summary>
public sealed class FetchLeaderboard : TokenOnly
{
    public RankType type;
    public int count;
}

/// <summary>Asks for the player's own place on a board.</summary>
public sealed class FetchMyLeaderboard : TokenOnly
{
    public RankType type;
}

/// <summary>A message from the feedback form.</summary>
public sealed class UserComplain : TokenOnly
{
    public string userMessage = "";

    /// <summary>The platform's name.</summary>
    public string PT = "";

    public string email = "";

    /// <summary>What the player has spent, in US dollars.</summary>
    public float IAP;
}
