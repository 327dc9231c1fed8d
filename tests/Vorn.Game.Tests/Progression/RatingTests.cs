/*
 * Checks the rating dialog: four stars lead to the store review, two stars to a feedback form that
 * is sent to a server. Ask opens the dialog and counts how often it reports its end, which must be
 * once per course.
 */
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Progression;

public sealed class RatingTests : HomeTest
{
    private int closed;

    [Theory]
    [InlineData("4", true, 1)]
    [InlineData("Close", false, 0)]
    public void Four_stars_lead_to_the_review_and_closing_rates_nothing(string button, bool rated, int reviews)
    {
        Ask();
        Game.Tap(button);
        Game.Wait(1);
        Assert.Equal((rated, reviews, 1), (Record.rated, Journal.Read("launchReview").Count, closed));
    }

    [Fact]
    public void Feedback_is_kept_until_the_server_has_it()
    {
        Game.WithServer();
        Ask();
        Game.Tap("2");
        var form = Game.WaitFor<RateFeedbackComponent>();
        // Sent while still empty, the form only asks for text.
        Game.Tap(form.OnFeedbackClicked);
        Assert.Contains(Terms.Get("please_input_feedback"), Game.Texts);

        Game.Tap(form.feedbackInputField);
        Game.Type("More melons");
        Game.Server!.IsUp = false;
        Game.Tap(form.OnFeedbackClicked);
        Game.WaitUntil(() => Game.Texts.Contains(Terms.Get("offline_tips")));
        // Time enough for the form to close wrongly; it must stay open with its text, so that the
        // player can send again.
        Game.Wait(2);
        Assert.Equal((true, "More melons"), (form.IsLive, form.feedbackInputField.Text));

        Game.Server.IsUp = true;
        Game.Tap(form.OnFeedbackClicked);
        Game.WaitUntil(() => Game.Texts.Contains(Terms.Get("thanks_feedback")));
        // A second tap after the thanks must not send again, which the single log line below
        // confirms.
        Game.Tap(form.OnFeedbackClicked);
        Game.WaitUntil(() => Game.TopDialog == null);
        Assert.Equal((true, 1), (Record.rated, closed));
        Assert.Single(Game.LogText.Split('\n'), line => line.Contains("user complain callback:True"));
    }

    private void Ask()
    {
        Game.LaunchAtHome(2);
        VornRateComponent.CreateAndPop(() => closed++);
        Game.WaitFor<VornRateComponent>();
        Game.Wait(0.8f);
    }
}
