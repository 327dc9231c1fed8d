namespace Vorn.Game.Tests.Home;

/// <summary>The steps that the tests of home and the store share.</summary>
public abstract class HomeTest : GameTest
{
    protected static StoreMan Store => StoreMan.Instance;

    protected static StartScene Home => StartScene.Instance!;

    /// <summary>Answers the purchase sheet that was just requested.</summary>
    protected void Confirm(string answer = "sim_buy")
    {
        Game.WaitUntil(() => Game.Texts.Contains(Terms.Get("sim_buy")), what: "the purchase sheet");
        Game.Wait(0.4f);
        Game.Tap(answer);
    }

    /// <summary>Accepts the messages and rewards that are showing.</summary>
    protected void Accept()
    {
        for (Game.Wait(0.3f); Game.TopDialog?.Find<DialogComponent>() is { } dialog; Game.Wait(0.3f))
        {
            if (dialog is not (NoticeComponent or GetItemComponent or PurchaseResultComponent))
                return;
            Game.Tap(dialog is NoticeComponent ? "OK" : "claim");
        }
    }

    /// <summary>Closes whatever is on top, by its own button, until home is left.</summary>
    protected List<string> CloseDialogs(Func<bool>? until = null)
    {
        var seen = new List<string>();
        for (Game.Wait(0.3f); Game.TopDialog is { } dialog && until?.Invoke() != true; Game.Wait(0.3f))
        {
            Assert.True(seen.Count < 10, $"Dialogs keep coming: {string.Join(", ", seen)}");
            seen.Add(dialog.Name);
            Game.Tap(dialog.Find<VornDailyBonusComponent>() is { ndNoThanks.Active: true } ? "no_thanks" : "Close");
        }

        return seen;
    }

    /// <summary>Closes each dialog that follows a win, and returns their names.</summary>
    protected List<string> FinishWin()
    {
        var seen = new List<string>();
        while (Home.animing)
        {
            Game.WaitUntil(() => !Home.animing || Game.TopDialog != null, 15, "the end of the win");
            seen.AddRange(CloseDialogs());
        }

        return seen;
    }
}
