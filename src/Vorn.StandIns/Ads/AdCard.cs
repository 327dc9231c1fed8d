/*
 * Runs one simulated ad from opening to a single report of how it ended. Open has the view fill in
 * the bar and label before the card is attached, OnCreated then stops game time, and OnFrame
 * counts real time instead. Timer and close button both finish in End.
 */
namespace Vorn.StandIns;

/// <summary>A simulated full-screen ad. Game time stands still while it runs its course or until it is closed.</summary>
public sealed class AdCard : Component
{
    internal Image progress = null!;
    internal Label lblCountdown = null!;

    private string countdownTerm = "";
    private Action<bool> ended = null!;
    private float duration;
    private float elapsed;
    private float timeScale;
    private int secondsShown = -1;

    /// <summary>Covers the game; <paramref name="ended"/> learns whether the ad was watched out.</summary>
    public static AdCard Open(bool isVideo, float seconds, Action<bool> ended)
    {
        var card =
            new AdCard { countdownTerm = isVideo ? "sim_ad_reward_in" : "sim_ad_closes_in", duration = seconds, ended = ended };
        SystemViews.Show(AdViews.Card(card, isVideo), SystemViews.CardOrder).Add(card);
        return card;
    }

    public void CloseClicked() => End(watchedOut: false);

    protected override void OnCreated()
    {
        (timeScale, Time.Scale) = (Time.Scale, 0);
        ShowTimeLeft();
    }

    protected override void OnFrame()
    {
        elapsed += Time.RealDelta;
        if (elapsed >= duration)
            End(watchedOut: true);
        else
            ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        progress.FillAmount = elapsed / duration;
        // Rounded up: with 4.2 seconds left the label says 5, and its text is set again only when
        // 4 or less remain.
        var seconds = (int)MathF.Ceiling(duration - elapsed);
        if (seconds != secondsShown)
            lblCountdown.Text = Terms.Get(countdownTerm, secondsShown = seconds);
    }

    private void End(bool watchedOut)
    {
        // A second ending would call back twice and put back a stale time scale.
        if (!IsLive)
            return;
        Time.Scale = timeScale;
        Node.Destroy();
        ended(watchedOut);
    }
}
