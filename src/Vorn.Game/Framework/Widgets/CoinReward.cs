namespace Vorn.Game.Framework;

/// <summary>A pile of coins that bursts apart, flies coin by coin to a counter and makes it pulse.</summary>
public sealed class CoinReward : Component
{
    private const float SpreadTime = 0.3f;
    private const float FlightTime = 0.5f;
    private const float FirstArrival = SpreadTime + FlightTime;
    private const float Stagger = 0.1f;
    private const int Pulses = 5;

    public Node pileOfCoins = null!;

    private Node endCoins = null!;
    private Vector2[] initialPos = [];

    /// <summary>Names the counter, and gathers the coins from where the template has spread them.</summary>
    public void Init(Node endCoins)
    {
        this.endCoins = endCoins;
        initialPos = [.. pileOfCoins.Children.Select(coin => coin.LocalPosition.XY())];
        foreach (var coin in pileOfCoins.Children)
            (coin.Scale, coin.LocalPosition) = (1, Vector3.Zero);
    }

    /// <summary><paramref name="movedAction"/> runs as the first coin arrives, <paramref name="end"/> after the last.</summary>
    public void ShowFlyAnim(Action? movedAction, bool showParticle, Action? end)
    {
        AudioPlayer.Instance.PlayEffectByKey("coin_collect_result");
        pileOfCoins.Active = true;
        var (target, restScale) = (endCoins.Position, endCoins.LocalScale);
        for (var i = 0; i < initialPos.Length; i++)
        {
            var coin = pileOfCoins.Children[i];
            coin.Sequence()
                .Append(coin.MoveLocalTo(initialPos[i].WithZ(), SpreadTime).Ease(Ease.OutBack))
                .Wait(Stagger * i)
                .Append(coin.MoveTo(target, FlightTime).Ease(Ease.InQuad))
                .Append(coin.ScaleTo(0, 0.1f).Ease(Ease.OutBack));
        }

        // These two have no owner: the reward is credited even if the dialog that showed it has closed.
        Tween.After(FirstArrival, () =>
        {
            movedAction?.Invoke();
            Pulse(restScale, showParticle);
        });
        Tween.Sequence().Wait(Stagger * initialPos.Length + 1).Call(end);
    }

    public void PlayCoinParticle(Node? parent, Vector3 pos)
    {
        var burst = Utils.Instance.CreateGameObject("Prefabs/Effect/CoinCollect", parent);
        burst.At(0, 0).Position = pos;
        burst.Destroy(delay: 1);
    }

    private void Pulse(Vector3 restScale, bool showParticle)
    {
        Sparkle();
        endCoins.Sequence()
            .Append(endCoins.ScaleTo(restScale * 1.15f, 0.1f))
            .Append(endCoins.ScaleTo(restScale, 0.1f))
            .Call(() => AudioPlayer.Instance.Vibrate("soft"))
            .Call(Sparkle)
            .Loop(Pulses);

        void Sparkle()
        {
            if (showParticle && endCoins.IsLive)
                PlayCoinParticle(endCoins.Parent, endCoins.Position);
        }
    }
}
