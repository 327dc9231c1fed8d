namespace Vorn.Game.Home;

/// <summary>
/// A reward that is earned but waits for an icon to land or a dialog to close. Its note is stored, so that a game killed
/// meanwhile pays it at the next start. It is granted once at most, and only to the record that earned it. See
/// <see cref="StoreMan.Owe"/>.
/// </summary>
public sealed class OwedReward
{
    private readonly PlayerInfo record = PlayerMan.Instance.player;
    private readonly OwedBook book;
    private readonly int id;

    internal OwedReward(OwedBook book, Owing due)
    {
        this.book = book;
        id = book.Add(due);
    }

    /// <summary>What is owed, or null once it is paid or withdrawn.</summary>
    public Owing? Due => IsVoid ? null : book.Find(id);

    /// <summary>The record that earned it has been reset, or replaced by the server's.</summary>
    public bool IsVoid => record != PlayerMan.Instance.player;

    internal bool IsOpen => Due != null;

    /// <summary>Grants it and strikes its note off in one transaction, unless that has happened already.</summary>
    public void Pay() => Prefs.Together(() =>
    {
        var due = Due;
        if (Withdraw())
            due!.Grant();
    });

    /// <summary>
    /// Strikes it off for a caller that pays in another way; false if nothing was owed any more. A caller that owes something
    /// else in its place does both in one <see cref="Prefs.Together"/>.
    /// </summary>
    public bool Withdraw() => !IsVoid && book.Remove(id);

    /// <summary>Owes something else in its place, such as the doubled reward after a video.</summary>
    public void Change(Owing due)
    {
        if (IsOpen)
            book.Change(id, due);
    }
}
