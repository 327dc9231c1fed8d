namespace Vorn.Engine;

/// <summary>
/// A part of the engine that lives as long as its host and works at fixed points of the frame, listed here in order.
/// One that holds native resources also implements <see cref="IDisposable"/>.
/// </summary>
public abstract class Subsystem
{
    /// <summary>Input has been read and nothing has moved yet.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>Once for each physics step, after the components' own.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>After the frame's physics steps, however many there were, and before the components' frame step.</summary>
    protected internal virtual void AfterPhysics() { }

    /// <summary>Between the components' frame step and their late step.</summary>
    protected internal virtual void Frame() { }

    /// <summary>The last thing before the frame is drawn.</summary>
    protected internal virtual void EndFrame() { }
}
