/*
 * Builds the two dialogs of the rating flow: the row of stars, and the form that opens after a low
 * rating. Each star is wired to its own method of VornRateComponent, which decides where it leads.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

internal static class RateViews
{
    /// <summary>
    /// Limits the typed text alone; the star count is appended later, when the message is sent.
    /// </summary>
    private const int FeedbackLength = 400;

    [Template("Vorn/Prefabs/Rate/RateView")]
    private static Node Rating(VornRateComponent dialog) =>
        Dialog("rate_title", Hue.Gold, dialog.CloseClicked,
            Showcase(Icon("mascot_happy", 230)),
            Paragraph("rate_desc", 30),
            Stars(dialog.On1StarClicked, dialog.On2StarClicked, dialog.On3StarClicked, dialog.On4StarClicked,
                dialog.On5StarClicked));

    [Template("Vorn/Prefabs/Rate/RatefeedbackView")]
    private static Node Feedback(RateFeedbackComponent form) =>
        Dialog("feedback_form_title", Hue.Blue, form.CloseClicked,
            Row(20, Icon("mascot_sad", 150), Paragraph("feedback_form_desc", 30, 370).LeftAligned()),
            InputBox(out form.feedbackInputField, ContentWidth, 300, "feedback_form_hint", multiLine: true, size: 26)
                .Set<TextField>(field => field.MaxLength = FeedbackLength),
            TextButton(Hue.Green, "feedback_form_send", form.OnFeedbackClicked, icon: "setting_mail"));

    /// <summary>
    /// Position gives the meaning: the first action belongs to the star labelled 1, so pass them in
    /// rising order. The stars pop in one after another, with delays from 0.15 for the first to
    /// 0.43 for the fifth.
    /// </summary>
    private static Node Stars(params Action[] ratings) =>
        Row(6, [.. ratings.Select((rate, i) =>
            Column(0, Icon("icon_star", 104).PoppingIn(0.15f + 0.07f * i), Caption(null, 26).Literal($"{i + 1}"))
                .OnClick(rate))]);
}
