/*
 * Lays out the panel behind the WelcomeBackView template and wires its close and claim handlers;
 * the inset bound to gift.ndReward is left empty here.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

internal static class ReturnRewardsView
{
    [Template("Vorn/Prefabs/Notice/WelcomeBackView")]
    private static Node Build(ReturnRewardsComponent gift) =>
        Layer(
            Confetti().At(0, 300),
            Panel("return_title", Hue.Pink, gift.CloseClicked,
                Row(20, Icon("mascot_happy", 170).Bobbing(5), Paragraph("return_desc", 30, 340).LeftAligned()),
                Inset(ContentWidth, 0).Bind(out gift.ndReward),
                PrimaryButton("claim", gift.OnClaimClicked)));
}
