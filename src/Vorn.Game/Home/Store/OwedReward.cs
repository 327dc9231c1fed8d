namespace Vorn.Game.Home;

/// <summary>
/// A reward that is earned but waits for an icon to land or a dialog to close. It is granted once at most, and only to the
/// record that earned it. See <see cref="StoreMan.Owe"/>.
/// </summary>
public sealed class OwedReward
{
    private readonly PlayerInfo record = PlayerMan.Instance.player;
    private Action? grant;

    internal OwedReward(Action grant) => this.grant = grant;

    /// <summary>The record that earned it has been reset, or replaced by the server's.</summary>
    public bool IsVoid => record != PlayerMan.Instance.player;

    internal bool IsOpen => grant != null && !IsVoid;

    /// <summary>Grants it, unless that has happened already.</summary>
    public void Pay()
    {
        var due = grant;
        if (Withdraw())
            Prefs.Together(due!);
    }

    /// <summary>Takes it off the books, for a caller that pays in another way; false if nothing was owed any more.</summary>
    public bool Withdraw()
    {
        var wasOpen = IsOpen;
        grant = null;
        return wasOpen;
    }
}
