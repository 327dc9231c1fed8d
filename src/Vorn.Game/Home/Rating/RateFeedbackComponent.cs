/*
 * Sends the typed text and the star count as one message, with isSending guarding the form until
 * OnAnswer runs. A failed delivery unlocks it for another try, with the text still in the field.
 */
namespace Vorn.Game.Home;

/// <summary>Asks a player who gave few stars what is wrong, and sends the answer to the server.</summary>
public sealed class RateFeedbackComponent : CallbackDialog
{
    private const float ThanksTime = 1.5f;

    public TextField feedbackInputField = null!;

    private int starCount;
    private bool isSending;

    public static void CreateAndPop(int stars, Action? end)
    {
        var form = Create<RateFeedbackComponent>("Prefabs/Rate/RatefeedbackView");
        form.InitWith(stars, end);
        form.Popup();
        form.feedbackInputField.Focus();
    }

    public void InitWith(int stars, Action? end) => (starCount, closeAction) = (stars, end);

    public void OnFeedbackClicked()
    {
        if (isSending)
            return;

        PlayClick();
        if (feedbackInputField.Text.Length == 0)
            TipsComponent.CreateAndPop(Terms.Get("please_input_feedback"));
        else
            SendFeedback();
    }

    public void SendFeedback()
    {
        isSending = true;
        // The stars travel inside the text: "Too hard" with 2 stars becomes "Too hard,star:2".
        HttpMan.Instance.UserComplain(
            $"{feedbackInputField.Text},star:{starCount}", PlayerMan.Instance.player.purchaseTotal, OnAnswer);
    }

    public override void CloseClicked()
    {
        // The form stays open while a message is on its way, so that its result can be shown.
        if (!isSending)
            base.CloseClicked();
    }

    private void OnAnswer(bool delivered)
    {
        Log.Info($"user complain callback:{delivered}");
        // The answer may arrive after the form is gone, when its nodes must not be touched.
        if (!IsLive)
            return;

        TipsComponent.CreateAndPop(Terms.Get(delivered ? "thanks_feedback" : "offline_tips"));
        // After a delivery isSending stays true, so neither button acts during the 1.5 seconds of
        // thanks; the timer calls Close directly and so gets past the check in CloseClicked.
        if (delivered)
            Node.After(ThanksTime, Close);
        else
            isSending = false;
    }
}
