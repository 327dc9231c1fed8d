namespace Vorn.Game.Framework;

/// <summary>Flies coins from a pool one by one, straight or on a curve. Positions are local to the pool's parent.</summary>
public sealed class CoinsManager : Component
{
    private const float FlightTime = 0.4f;
    private const float StraightInterval = 0.04f;
    private const int CurvePoints = 5;

    private readonly Queue<Node> coinsQueue = [];
    private Vector3 targetPosition;
    private Vector3 controlPointOffset;
    private bool bezierMove;
    private bool inited;
    private int count;

    /// <summary>Fills the pool, once, from the template at a resource path.</summary>
    public void Init(int maxCoins, Node parent, string template)
    {
        if (inited)
            return;

        inited = true;
        for (var i = 0; i < maxCoins; i++)
            coinsQueue.Enqueue(Templates.Instantiate(template, parent).Scale(1).Hidden());
    }

    public void SetBezierMove(bool move, Vector3 controlPointOffset) =>
        (bezierMove, this.controlPointOffset) = (move, controlPointOffset);

    /// <summary>Flies so many coins, or as many as are idle. The callbacks run at the first arrival and at the last.</summary>
    public void AddCoins(Vector3 startPos, Vector3 targetPos, int amount, Action? startAction, Action? endAction, float interval)
    {
        targetPosition = targetPos;
        Animate(startPos, Math.Min(amount, coinsQueue.Count), startAction, endAction, bezierMove ? interval : StraightInterval);
    }

    private void Animate(Vector3 startPos, int amount, Action? startAction, Action? endAction, float interval)
    {
        count = 0;
        var control = (startPos + targetPosition) / 2 + controlPointOffset;
        var path = bezierMove ? Utils.Instance.Bezier2Path(startPos, control, targetPosition, CurvePoints) : [targetPosition];
        for (var i = 0; i < amount; i++)
        {
            var coin = coinsQueue.Dequeue();
            coin.LocalPosition = startPos;
            coin.Sequence()
                .Wait(i * interval)
                .Call(() => coin.Active = true)
                .Append(coin.MoveAlong(path, FlightTime, local: true))
                .Then(() => OnMoveEnd(coin, amount, startAction, endAction));
        }
    }

    private void OnMoveEnd(Node coin, int amount, Action? startAction, Action? endAction)
    {
        coinsQueue.Enqueue(coin.Hidden());
        if (count == 0)
            startAction?.Invoke();
        if (++count == amount)
            endAction?.Invoke();
    }
}
