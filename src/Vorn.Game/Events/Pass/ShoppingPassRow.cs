namespace Vorn.Game.Events;

/// <summary>A row of the pass that holds a paid reward under a padlock, and follows every change of the pass.</summary>
public abstract class ShoppingPassRow : Component
{
    private const float UnlockSoundInterval = 0.1f;

    /// <summary>Whether the pass was bought when the row last looked.</summary>
    private bool lastPurchased = Record.spPurchased;

    protected static ShoppingPassMan Pass => ShoppingPassMan.Instance;

    protected static PlayerMan Player => PlayerMan.Instance;

    protected static PlayerInfo Record => Player.player;

    public abstract void Refresh();

    protected static void Toast(string term) => TipsComponent.CreateAndPop(Terms.Get(term));

    protected override void OnCreated() => this.Listen(Constant.UpdatePassingShop, Refresh);

    protected void RefreshPadlock(Node padlock)
    {
        var springsOpen = Record.spPurchased && !lastPurchased;
        lastPurchased = Record.spPurchased;
        padlock.Active = !Record.spPurchased || springsOpen;
        if (!springsOpen)
            return;

        padlock.Get<Animator>().Trigger("Unlock");
        AudioHelper.Instance.PlayAudio("unlock_pass", UnlockSoundInterval);
    }
}
