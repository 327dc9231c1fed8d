/*
 * Builds the node trees of the two welcome dialogs, each for the component it is given, whose
 * public methods become the click handlers of the buttons.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

/// <summary>The dialogs for a new player.</summary>
internal static class WelcomeViews
{
    /// <summary>
    /// Image and text start as null because the component sets both for each page. The dots go into
    /// its indicators list, and their number is MaxIndex, so they match the pages.
    /// </summary>
    [Template("Vorn/Prefabs/NewbieView")]
    private static Node Introduction(NewbieComponent newbie) =>
        Dialog("newbie_title", null,
            Picture(null, ContentWidth, 388).Bind(out newbie.image),
            Paragraph(null, 30).Height(90).Bind(out newbie.text),
            PageDots(NewbieComponent.MaxIndex, newbie.indicators, Palette.Purple, Palette.SoftBrown, spacing: 14),
            PrimaryButton("level_next", newbie.NextClicked));

    [Template("Vorn/Prefabs/PrivacyPolicyView")]
    private static Node Consent(PrivacyPolicyComponent consent) =>
        Dialog("consent_title", null,
            Icon("mascot_happy", 220).Bobbing(6),
            Paragraph("consent_desc"),
            Row(0,
                LinkButton("consent_privacy", consent.PrivacyPolicyClicked, Palette.Blue, 26),
                LinkButton("consent_terms", consent.TermServiceClicked, Palette.Blue, 26)),
            PrimaryButton("level_play", consent.PlayClicked));
}
