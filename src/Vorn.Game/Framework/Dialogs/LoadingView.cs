/*
 * Builds the busy overlay's nodes: a turning spinner and a pulsing mascot picture.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

internal static class LoadingView
{
    [Template("Vorn/Prefabs/Loading")]
    private static Node Build(LoadingComponent _) => Layer(Spinner(230), Picture("mascot", 130).Pulsing());
}
