namespace Vorn.Game.Home;

/// <summary>The tutorial steps that the record remembers.</summary>
public enum GuideStep
{
    Avatar = 1,
}

/// <summary>Points the player at one control: darkens all else, and puts an arrow and a tip beside it.</summary>
public sealed class GuideMan : PersistentSingleton<GuideMan>
{
    private const int MinTipHeight = 160;
    private const float ArrowDistance = 40;
    private const float TipDistance = 250;

    public bool isGuiding;

    /// <summary>Called once, when the darkness is tapped.</summary>
    public Action? clickAction;

    private Node? _arrowNode;
    private Node? _tutorialNode;
    private Node? _maskNode;

    private static Node Layer => PersistentUI.Instance.dialogParent;

    /// <summary>A control's rectangle as <see cref="ShowGuide"/> wants it.</summary>
    public static Rect RectOf(Node control) => Rect.Around(Layer.ToLocal(control.WorldRect.Centre.WithZ()).XY(), control.Size);

    public bool IsGuiding() => isGuiding;

    public bool IsFinished(GuideStep step) => PlayerMan.Instance.player.guides.Contains((int)step);

    public void SaveGuideCourse(GuideStep guideCourse)
    {
        if (!IsFinished(guideCourse))
            PlayerMan.Instance.SaveGuide((int)guideCourse);
    }

    /// <summary>The rectangle is in the dialog layer's space; the direction names the side on which the arrow stands.</summary>
    public void ShowGuide(Rect canvasRect, string desc, Direction direction)
    {
        if (isGuiding)
            return;

        VornRemoveAdsOfferComponent.Instance?.Close();
        GetMask().Get<GuideMask>().UpdateRect(canvasRect);

        var tip = GetTutorial();
        var distance = canvasRect.Height / 2 + TipDistance + tip.Get<GuideTipsView>().Init(desc, MinTipHeight);
        var y = canvasRect.Centre.Y + (direction == Direction.Down ? -distance : distance);
        tip.Position = GetWorldPos(new Vector2(0, y));

        ShowHandGuide(canvasRect, direction);
    }

    /// <summary>The arrow alone.</summary>
    public void ShowHandGuide(Rect canvasRect, Direction direction)
    {
        if (isGuiding)
            return;

        var (angle, side) = direction switch
        {
            Direction.Left => (90, -Vector2.UnitX),
            Direction.Right => (270, Vector2.UnitX),
            Direction.Down => (180, -Vector2.UnitY),
            _ => (0, Vector2.UnitY),
        };
        var arrow = GetArrow().Scale(1).Angle(angle);
        arrow.Active = true;
        arrow.Position = GetWorldPos(canvasRect.Centre + side * (canvasRect.Size / 2 + new Vector2(ArrowDistance)));
        isGuiding = true;
    }

    public void Stop()
    {
        _tutorialNode?.Destroy();
        _arrowNode?.Destroy();
        _maskNode?.Destroy();
        (_tutorialNode, _arrowNode, _maskNode, isGuiding) = (null, null, null, false);
    }

    /// <summary>Like <see cref="Stop"/>, but keeps the views.</summary>
    public void Hide()
    {
        _arrowNode?.Active = false;
        _maskNode?.Active = false;
        _tutorialNode?.Active = false;
        isGuiding = false;
    }

    public void InitClickAction(Action? action) => clickAction = action;

    public void OnMaskClickAction()
    {
        clickAction?.Invoke();
        clickAction = null;
    }

    public Node GetMask() =>
        _maskNode ??= CreateView("Prefabs/Guide/GuideMask")
            .Set<GuideMask>(mask => mask.SetGuideMaskClickAction(OnMaskClickAction));

    public Node GetTutorial() => _tutorialNode ??= CreateView("Prefabs/Guide/GuideTipsView");

    public Node GetArrow() => _arrowNode ??= CreateView("Prefabs/Guide/GuideArrow");

    public Vector3 GetWorldPos(Vector2 point) => Layer.ToWorld(point.WithZ());

    // The control goes with its scene, and a mask without it could never be got rid of.
    protected override void SingletonInit() => Scenes.Leaving += Stop;

    private static Node CreateView(string path) => Utils.Instance.CreateGameObject(path, Layer);
}
