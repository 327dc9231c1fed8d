namespace Vorn.Engine.UI;

/// <summary>Hears of presses on its node, or on a node below it that has no such handler of its own.</summary>
public interface IPressHandler
{
    void OnPress(Vector2 point) { }

    /// <summary>The press is over, because the pointer went up or began to drag.</summary>
    void OnRelease() { }

    /// <summary>The pointer went up where it had gone down.</summary>
    void OnClick() { }
}

/// <summary>Follows a drag that begins on its node or below it.</summary>
public interface IDragHandler
{
    /// <summary>Refusing passes the drag on to a handler further up.</summary>
    bool OnDragBegin(Vector2 movement);

    void OnDrag(Vector2 point, Vector2 movement);

    void OnDragEnd();
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>Lets the pointer through parts of a node that otherwise stops it.</summary>
public interface IPointerFilter
{
    bool Stops(Vector2 point);
}
