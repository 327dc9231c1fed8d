/*
 * Plays the claim animation by handing it to a CoinsManager on its own node, found or added on
 * demand. The component created last is the shared instance.
 */
namespace Vorn.Game.Data;

/// <summary>Flies claimed diamonds to a counter.</summary>
public sealed class DiamondsCollect : Component
{
    private const int PoolSize = 10;
    private const float Interval = 0.04f;

    private static readonly HostStatic<DiamondsCollect?> instance = new();

    /// <summary>The resource path of one flying diamond.</summary>
    public string diamondPrefab = "";

    /// <summary>
    /// The stored reference can outlive its component, so one that is no longer live reads as null.
    /// </summary>
    public static DiamondsCollect? Instance => instance.Value is { IsLive: true } live ? live : null;

    public void PlayClaimAnim(Vector3 startPos, Node target, int rewardDiamonds, Action? endAction)
    {
        // With nothing to fly, the caller's follow-up runs at once.
        if (rewardDiamonds == 0)
        {
            endAction?.Invoke();
            return;
        }

        var coins = Node.Find<CoinsManager>() ?? Node.Add<CoinsManager>();
        coins.Init(PoolSize, Node, diamondPrefab);
        coins.AddCoins(startPos, Node.ToLocal(target.Position), rewardDiamonds, null, endAction, Interval);
    }

    protected override void OnCreated() => instance.Value = this;
}
