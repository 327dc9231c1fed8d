/*
 * Plays the game by looking at the screen and tapping buttons, as a person would. DealUntil is the
 * loop behind the public methods: it waits, checks whether the goal is reached, and otherwise lets
 * Deal handle one thing, be it an ad, a purchase, a chest, a guide or a dialog. Answer picks a
 * dialog's button, while TakeNote and NotePayment write the diamonds shown into the Notebook.
 * Callers set MultipliesCoins, PaysForRevive and Wishes beforehand, because they are read when the
 * matching dialog is answered.
 */
using Vorn.StandIns;

namespace Vorn.Game.Tests.Journey;

/// <summary>A patient player, who reads every dialog, joins every event, claims every reward and keeps a notebook.</summary>
internal sealed class Traveller(GameDriver game)
{
    private const float Pace = 0.7f;
    /// <summary>
    /// The number of looks before giving up: 300 looks at 0.7 seconds make 210 seconds of game
    /// time, plus what Deal itself waits for.
    /// </summary>
    private const int Patience = 300;

    /// <summary>
    /// Holds dialogs as well as buttons. HashSet.Add returns false for a known one, and that is how
    /// first encounters are told from later ones.
    /// </summary>
    private readonly HashSet<Component> dealtWith = [];

    public Notebook Notebook { get; } = new();

    /// <summary>The names of the dialogs and guides met so far.</summary>
    public HashSet<string> Met { get; } = [];

    /// <summary>The kinds of offer to take up the next time that they show.</summary>
    public HashSet<Type> Wishes { get; } = [];

    public bool MultipliesCoins { get; set; }

    public bool PaysForRevive { get; set; }

    /// <summary>
    /// A running level must also have no ad card over the bot's grip, or the bot would press the ad
    /// instead of the board.
    /// </summary>
    private static bool IsAtRest =>
        !DialogManager.Instance.HasDialog() && !GuideMan.Instance.isGuiding
            && Canvas.HitTest(LevelBot.Grip)?.FindAbove<AdCard>() == null
        && PersistentUI.Instance.loadingParent.Children.Count == 0
        && (StartScene.Instance is { animing: false } || TripleScene.Instance is { gameStep: GameStep.Start });

    /// <summary>Deals with all that comes up, until home is quiet or a level is running.</summary>
    public void Settle() => DealUntil(() => IsAtRest);

    public void EnterLevel()
    {
        Settle();
        // Settle can also end in a running level, where there is nothing to tap.
        if (StartScene.Instance is { } home)
            game.Tap(home.PlayClicked);
        DealUntil(() => IsAtRest && TripleScene.Instance != null);
    }

    /// <summary>Lets the bot play the running level to its end, and goes on to home or into the next one.</summary>
    public void PlayLevel()
    {
        var level = TripleScene.Instance!;
        var bot = new LevelBot(level);
        // A level that is lost and restarted is replaced by a new scene, so IsLive ends the loop
        // for the old one.
        while (level is { IsLive: true, gameStep: not GameStep.Win })
        {
            // The condition does the work too: the bot plays whenever it is checked, until the win
            // or a dialog interrupts.
            game.WaitUntil(() =>
            {
                bot.Play();
                return level.gameStep is GameStep.Win || DialogManager.Instance.HasDialog();
            }, seconds: 600);
            // The bot may be holding the finger down when a dialog appears, and the taps that
            // follow need it lifted.
            game.Release();
            if (level.gameStep != GameStep.Win)
                Settle();
        }

        Settle();
    }

    /// <summary>Opens something from home, if it is there, and sees it through.</summary>
    public void Visit<T>() where T : Component
    {
        Settle();
        // An entrance that is absent or out of reach is no failure, so a caller learns nothing
        // about whether the visit took place.
        if (game.Showing<T>().FirstOrDefault(entrance => GameDriver.CanReach(entrance.Node)) is not { } found)
            return;
        game.Tap(found);
        Settle();
    }

    private void DealUntil(Func<bool> done)
    {
        for (var looks = 0; looks < Patience; looks++)
        {
            // A dialog that is still popping in would slip from under the finger.
            var top = game.TopDialog;
            game.Wait(Pace);
            if (done())
                return;
            // Null equals null here, so guides, chests and ads are handled with no dialog open.
            if (game.TopDialog == top)
                Deal();
        }

        Assert.Fail($"Stuck at level {PlayerMan.Instance.GetLevel()} on {game.TopDialog?.Name ?? Scenes.Current}.");
    }

    private void Deal()
    {
        if (game.Shows<AdCard>())
        {
            game.WaitUntil(() => !game.Shows<AdCard>());
            return;
        }

        // The first match wins. A guided button is followed once, after which the dialog branch
        // gets its turn. A dialog needs at least one reachable button of its own; without one this
        // look does nothing and DealUntil tries again.
        var buttons = game.ReachableButtons().Where(button => button is { Interactable: true, Enabled: true }).ToList();
        if (buttons.Find(button => button.Node.SelfAndDescendants().Any(node => node.Name == "sim_buy")) is { } buy)
            game.Tap(buy);
        else if (buttons.Find(IsChestClaim) is { } claim)
            ClaimChest(claim);
        else if (GuideMan.Instance.isGuiding && buttons.Find(IsGuided) is { } guided && dealtWith.Add(guided))
            FollowGuide(guided);
        else if (game.TopDialog?.Find<DialogComponent>() is { } dialog
            && buttons.FindAll(button => button.Node.IsWithin(dialog.Node)) is [_, ..] own)
            Answer(dialog, own);

        // Both chest types are recognised by the same handler name, so renaming it in one of them
        // would leave those chests unclaimed.
        static bool IsChestClaim(Button button) =>
            button.Clicked is { Target: GiftAnim or AverageCoinsGiftAnim, Method.Name: nameof(GiftAnim.OnClaimClicked) };

        static bool IsGuided(Button button) => button.Clicked?.Target is PropItem { guided: true } or AvatarEntrance;
    }

    private void ClaimChest(Button claim)
    {
        // The amounts are read before the tap, while the chest still shows them.
        if (claim.Clicked!.Target is AverageCoinsGiftAnim prize)
            Notebook.Enter("pyramid", Notebook.Read(prize.lblCoins));
        else
            Notebook.EnterCells("chest", (GiftAnim)claim.Clicked.Target!);
        game.Tap(claim);
    }

    private void FollowGuide(Button guided)
    {
        Met.Add(guided.Clicked!.Target is PropItem prop ? $"{prop.itemConfig.type}" : nameof(AvatarEntrance));
        game.Tap(guided);
    }

    private void Answer(DialogComponent dialog, List<Button> buttons)
    {
        Met.Add(dialog.Node.Name);
        // True at the first answer to this dialog object. A dialog that needs several taps is
        // therefore noted once, and a paid choice marked isNew is not repeated.
        var isNew = dealtWith.Add(dialog);
        if (isNew)
            TakeNote(dialog);

        // A case whose condition fails falls through to null and so to closing: the wheel is paid
        // for at the first look and closed at the next. Wishes.Remove is true once for a type, so
        // testing the wish also uses it up.
        var wanted = dialog switch
        {
            StartComponent => Calling(nameof(StartComponent.PlayClicked)),
            VornSuccessComponent => (isNew && MultipliesCoins ? Calling(nameof(VornSuccessComponent.WatchAdsClaimClicked)) : null)
                ?? Calling(nameof(VornSuccessComponent.OnNextClicked)),
            VornFailComponent => Calling(nameof(VornFailComponent.OnRestartClicked)),
            ReviveComponent when PaysForRevive => Calling(nameof(ReviveDialog.OnCostDiamondsClicked)),
            RaceRankStartComponent or WindowOfferComponent => Calling(nameof(WindowOfferComponent.OnStartClicked)),
            WheelComponent when isNew => Calling(nameof(WheelComponent.OnCostDiamondsClicked)),
            TruckComponent => Calling(nameof(TruckItem.OnClaimClicked)),
            ShoppingPassComponent => Untried(button => button.Clicked?.Target is ShoppingPassItem && IsClaimable(button)),
            EndlessTreasureComponent when isNew => Calling(nameof(EndlessTreasureItem.OnPurchaseClicked)),
            // The special offer is left for its own dialog.
            DiamondsStoreComponent when isNew => buttons.Find(
                button => button.Clicked?.Target is VornShopItemComponent { storeConfig.type: not StoreType.SpecialOffer }),
            OfferDialog when Wishes.Remove(dialog.GetType()) => Calling("OnPurchaseClicked") ?? Calling("OnPurchasedClicked"),
            _ => null,
        };
        // The last button is the final resort, and it exists because Deal passes on no empty list.
        var chosen = wanted ?? buttons.Find(button => button.Node.Name == "Close") ?? Calling("CloseClicked") ?? buttons[^1];
        game.Tap(chosen);
        // The price labels are read after the tap, so they must still show what was paid.
        NotePayment(dialog, chosen.Clicked?.Method.Name);

        Button? Calling(string method) => buttons.Find(button => button.Clicked?.Method.Name == method);

        // The order of the two tests matters: a button that does not qualify must not be marked as
        // dealt with.
        Button? Untried(Func<Button, bool> which) => buttons.Find(button => which(button) && dealtWith.Add(button));

        static bool IsClaimable(Button button) => button.Clicked!.Method.Name == nameof(ShoppingPassItem.OnNormalClicked);
    }

    private void TakeNote(DialogComponent dialog)
    {
        // Other dialogs add nothing here. Prizes in other goods are dropped by the Notebook, which
        // looks at the picture.
        switch (dialog)
        {
            case GetItemComponent item:
                Notebook.EnterIfDiamonds("reward", item.itemImage, item.itemCount);
                break;
            case PurchaseResultComponent:
                Notebook.EnterCells("pack", dialog);
                break;
            case VornSuccessComponent success:
                Notebook.Enter("coins", Notebook.Read(success.lblReward));
                break;
        }
    }

    private void NotePayment(DialogComponent dialog, string? tapped)
    {
        switch (dialog, tapped)
        {
            case (ReviveComponent revive, nameof(ReviveDialog.OnCostDiamondsClicked)):
                Notebook.Enter("revive", -Notebook.Read(revive.lblCoinsCount));
                break;
            case (WheelComponent wheel, nameof(WheelComponent.OnCostDiamondsClicked)):
                Notebook.Enter("wheel", -Notebook.Read(wheel.lblCostDiamonds));
                break;
            case (VornSuccessComponent success, nameof(VornSuccessComponent.WatchAdsClaimClicked)):
                // TakeNote has already entered the plain reward, so the video adds the rest. With
                // a reward of 40 and a label of x3 this is 40 * (3 - 1) = 80, which makes 120 in
                // all.
                Notebook.Enter("video", Notebook.Read(success.lblReward) * (Notebook.Read(success.lblWatchAdsDiamondsText) - 1));
                break;
        }
    }
}
