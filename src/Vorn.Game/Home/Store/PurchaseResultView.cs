/*
 * Lays out the pack's contents; the panel and the claim button both get OnClaimClicked, and the
 * inset starts at height 0 because Init sizes it to its rows.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

internal static class PurchaseResultView
{
    [Template("Vorn/Prefabs/Notice/GetShopView")]
    private static Node Build(PurchaseResultComponent result) =>
        Layer(
            Confetti().At(0, 300),
            Panel(null, Hue.Pink, result.OnClaimClicked,
                    Inset(ContentWidth, 0).Bind(out result.ndReward),
                    PrimaryButton("claim", result.OnClaimClicked))
                .BindTitle(out result.lblTitle));
}
