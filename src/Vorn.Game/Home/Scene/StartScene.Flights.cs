namespace Vorn.Game.Home;

// How icons fly across the home screen.
public sealed partial class StartScene
{
    private const float FlightStagger = 0.1f;
    private const float FlightDistance = 100;
    private const float BadgeDistance = 140;
    private const float ParticleLifetime = 1;
    private const float PulseScale = 1.2f;
    private const float PulseTime = 0.1f;

    private static readonly Vector3 GoodsStart = new(0, -150, 0);
    private static readonly Vector3 GoodsCurveBulge = new(-192, -64, 0);

    private int flyAnimIndex;

    /// <summary>Takes a reward's icon out of its dialog and flies it to where its kind belongs.</summary>
    public void ShowCollectAnim(Node propItem, ItemType type, bool inDialog, Action? end)
    {
        // Dialogs and home share the screen's coordinates, so the icon keeps its pose wherever it came from.
        propItem.SetParent(mCanvas, keepWorldPose: true);
        if (!propItem.IsLive)
        {
            end?.Invoke();
            return;
        }

        var target = type switch
        {
            ItemType.DIAMOND => endCoins,
            ItemType.ENERGY or ItemType.UNLIMITED_ENERGY => ndEnergy,
            ItemType.AVATAR or ItemType.AVATAR_FRAME => ndAvatar,
            _ => ndPlay,
        };
        Node.Sequence()
            .Wait(0.3f)
            .Append(propItem.MoveTo(target.Position, 0.3f).Ease(Ease.InBack))
            .Join(propItem.ScaleTo(propItem.LocalScale * 0.4f, 0.5f))
            .Call(() =>
            {
                propItem.Destroy();
                PlayCollectAudio();
                PlayFlyParticle(target.Parent!, target.Position, localPos: false);
            })
            .Append(Pulse(target))
            .Call(end);
    }

    private static Node CreateCanvasEffect(Node parent, Vector3 localPosition, string template) =>
        Utils.Instance.CreateGameObject(template, parent, localPosition);

    private static void PlayFlyParticle(Node parent, Vector3 pos, bool localPos) =>
        CreateCanvasEffect(parent, localPos ? pos : parent.ToLocal(pos), "Prefabs/Effect/HomePageIcon").Destroy(ParticleLifetime);

    private static void PlayCollectAudio() => PlayLanding("key_collect", 0.3f);

    private static void PlayLanding(string audioName, float minInterval)
    {
        AudioHelper.Instance.PlayAudio(audioName, minInterval);
        AudioPlayer.Instance.Vibrate("soft");
    }

    // Every target rests at scale 1. Reading the scale instead would catch an earlier pulse midway and keep it.
    private static TweenSequence Pulse(Node target) =>
        target.Sequence().Append(target.ScaleTo(PulseScale, PulseTime)).Append(target.ScaleTo(1, PulseTime));

    /// <summary>An icon darts into an entrance from beside it; <paramref name="left"/> is the side that the entrance is on.</summary>
    private void ShowFlyAnim(Node root, string template, bool left, string audioName, bool doubled, Action end)
    {
        var (column, inwards) = (root.Parent!, left ? Vector3.UnitX : -Vector3.UnitX);
        Canvas.LayOut();
        var effect = CreateCanvasEffect(column, root.LocalPosition + inwards * FlightDistance, template).Hidden();
        var badge = doubled ? CreateCanvasEffect(column, root.LocalPosition + inwards * BadgeDistance, "Prefabs/Effect/X2Up").Hidden() : null;

        Node.Sequence()
            .Wait(flyAnimIndex++ * FlightStagger)
            .Call(() =>
            {
                effect.Active = true;
                badge?.Active = true;
            })
            .Append(effect.MoveLocalTo(root.LocalPosition, 0.25f).Ease(Ease.InBack))
            .Call(() =>
            {
                effect.Destroy();
                badge?.Destroy(ParticleLifetime);
                if (root.TryGet<Animator>(out var animator))
                    animator.Trigger("Play");
                else
                    Pulse(root);
                PlayFlyParticle(column, root.LocalPosition, localPos: true);
                PlayLanding(audioName, 0.05f);
                end();
            });
    }

    private void ShowCollectGoodsAnim(int count, Action end) => ShowAddGoodsAnim(count, end);

    private void ShowAddGoodsAnim(int count, Action end) => end(); // WIRE: replace by the method below
    // WIRE: private void ShowAddGoodsAnim(int count, Action end)
    // WIRE: {
    // WIRE:     var effect = CreateCanvasEffect(ndCenterObj, GoodsStart, "Prefabs/Effect/GoodsReward");
    // WIRE:     var widget = ndCollectProgress.Get<CollectGoodsProgressView>();
    // WIRE:     var (basket, label) = (widget.spShop.Node, effect.Get<ClockEffect>());
    // WIRE: 
    // WIRE:     label.Init($"{count}");
    // WIRE:     if (doubleRewards)
    // WIRE:         label.ShowX2Anim($"{count *= 2}");
    // WIRE: 
    // WIRE:     var (from, to) = (effect.Position, basket.Position);
    // WIRE:     var path = Utils.Instance.Bezier2Path(from, (from + to) / 2 + GoodsCurveBulge, to, pointCount: 5);
    // WIRE:     Node.Sequence()
    // WIRE:         .Wait(doubleRewards ? 1.1f : 0.2f)
    // WIRE:         .Append(effect.MoveAlong(path, 0.4f).Ease(Ease.InCubic))
    // WIRE:         .Join(effect.ScaleTo(0.6f, 0.4f))
    // WIRE:         .Call(() =>
    // WIRE:         {
    // WIRE:             PlayLanding("goods_collect", 0);
    // WIRE:             PlayFlyParticle(ndCenterObj, to, localPos: false);
    // WIRE:             effect.Destroy();
    // WIRE:             goods.Owed.Pay();
    // WIRE:             widget.AddGoodsCount(count, ndCenterObj.Position, () => Node.After(0.6f, end));
    // WIRE:             Pulse(basket);
    // WIRE:         });
    // WIRE: }
}
