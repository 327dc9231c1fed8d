/*
 * Builds the tween sequences that carry icons to their places at home: a reward out of its dialog,
 * an icon into an entrance, and collected goods along a curve into the basket. Each method creates
 * or adopts a node, moves it, then destroys it in a landing callback that also plays sound,
 * vibration and a particle. The caller's end action is run from the sequence, or straight away
 * when a reward's icon is no longer live. Entrance flights share flyAnimIndex, which spaces out
 * flights that are started together.
 */
namespace Vorn.Game.Home;

// How icons fly across the home screen.
public sealed partial class StartScene
{
    /// <summary>
    /// Seconds between the starts of successive entrance flights; the first waits 0, the third 0.2.
    /// </summary>
    private const float FlightStagger = 0.1f;
    private const float FlightDistance = 100;
    private const float BadgeDistance = 140;
    private const float ParticleLifetime = 1;
    private const float PulseScale = 1.2f;
    private const float PulseTime = 0.1f;

    /// <summary>
    /// Local to ndCenterObj, the parent that the goods effect is created under.
    /// </summary>
    private static readonly Vector3 GoodsStart = new(0, -150, 0);
    /// <summary>
    /// Added to the midpoint of the goods' path, in world space, to bend it to the left and
    /// slightly down.
    /// </summary>
    private static readonly Vector3 GoodsCurveBulge = new(-192, -64, 0);

    /// <summary>
    /// Counts the entrance flights so far; it is read and raised when a flight is set up, not when
    /// it takes off.
    /// </summary>
    private int flyAnimIndex;

    /// <summary>Takes a reward's icon out of its dialog and flies it to where its kind belongs.</summary>
    public void ShowCollectAnim(Node propItem, ItemType type, bool inDialog, Action? end)
    {
        // Dialogs and home share the screen's coordinates, so the icon keeps its pose wherever it came from.
        propItem.SetParent(mCanvas, keepWorldPose: true);
        // A dead icon cannot be tweened, but the caller still waits for its end action, so that
        // runs at once.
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
        // The shrink lasts 0.5 seconds against the move's 0.3. It scales from the icon's present
        // size, so an icon at 0.5 ends at 0.2.
        Node.Sequence()
            .Wait(0.3f)
            .Append(propItem.MoveTo(target.Position, 0.3f).Ease(Ease.InBack))
            .Join(propItem.ScaleTo(propItem.LocalScale * 0.4f, 0.5f))
            .Call(() =>
            {
                propItem.Destroy();
                PlayCollectAudio();
                // The target's position is in world space, hence localPos false; PlayFlyParticle
                // turns it into the parent's space.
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
        // The interval goes to the sound alone; the vibration is asked for at every landing.
        AudioHelper.Instance.PlayAudio(audioName, minInterval);
        AudioPlayer.Instance.Vibrate("soft");
    }

    // Every target rests at scale 1. Reading the scale instead would catch an earlier pulse midway and keep it.
    private static TweenSequence Pulse(Node target) =>
        target.Sequence().Append(target.ScaleTo(PulseScale, PulseTime)).Append(target.ScaleTo(1, PulseTime));

    /// <summary>
    /// An icon darts into an entrance from beside it; <paramref name="left"/> is the side that the entrance is on.
    /// </summary>
    private void ShowFlyAnim(Node root, string template, bool left, string audioName, bool doubled, Action end)
    {
        // An entrance on the left gets its icon from the right, and the other way round. With the
        // entrance at local x -300, the icon starts at -200 and the badge at -160.
        var (column, inwards) = (root.Parent!, left ? Vector3.UnitX : -Vector3.UnitX);
        // Comes before Beside, which reads the entrance's local position, so that the position is
        // one that has been laid out.
        Canvas.LayOut();
        var effect = Beside(FlightDistance, template);
        var badge = doubled ? Beside(BadgeDistance, "Prefabs/Effect/X2Up") : null;

        // Both nodes already exist but stay hidden through the wait, or they would hang beside the
        // entrance before their turn.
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
                // The badge does not fly; it stays where it appeared and outlasts the icon by a
                // second.
                badge?.Destroy(ParticleLifetime);
                if (root.TryGet<Animator>(out var animator))
                    animator.Trigger("Play");
                else
                    Pulse(root);
                PlayFlyParticle(column, root.LocalPosition, localPos: true);
                PlayLanding(audioName, 0.05f);
                // Runs at the landing, while the entrance's own animation has only just been
                // started.
                end();
            });

        Node Beside(float distance, string path) =>
            CreateCanvasEffect(column, root.LocalPosition + inwards * distance, path).Hidden();
    }

    private void ShowCollectGoodsAnim(int count, Action end) => ShowAddGoodsAnim(count, end);

    private void ShowAddGoodsAnim(int count, Action end)
    {
        var effect = CreateCanvasEffect(ndCenterObj, GoodsStart, "Prefabs/Effect/GoodsReward");
        var widget = ndCollectProgress.Get<CollectGoodsProgressView>();
        var (basket, label) = (widget.spShop.Node, effect.Get<ClockEffect>());

        label.Init($"{count}");
        // The doubling also changes count itself, which the landing callback captures. For 5 goods
        // the label starts at 5, the X2 animation gets 10, and the widget is later given 10 too.
        if (doubleRewards)
            label.ShowX2Anim($"{count *= 2}");

        var (from, to) = (effect.Position, basket.Position);
        // From (0, 0) to (200, 400) the midpoint is (100, 200), so the control point becomes (-92,
        // 136).
        var path = Utils.Instance.Bezier2Path(from, (from + to) / 2 + GoodsCurveBulge, to, pointCount: 5);
        // Doubled goods wait 0.9 seconds longer before they leave, which gives the X2 animation
        // time to show.
        Node.Sequence()
            .Wait(doubleRewards ? 1.1f : 0.2f)
            .Append(effect.MoveAlong(path, 0.4f).Ease(Ease.InCubic))
            .Join(effect.ScaleTo(0.6f, 0.4f))
            .Call(() =>
            {
                PlayLanding("goods_collect", 0);
                PlayFlyParticle(ndCenterObj, to, localPos: false);
                effect.Destroy();
                // The debt is paid at the landing, before the widget is told to count; end follows
                // 0.6 seconds after the widget calls back.
                goods.Pay();
                widget.AddGoodsCount(count, ndCenterObj.Position, () => Node.After(0.6f, end));
                Pulse(basket);
            });
    }
}
