namespace Vorn.Game.Framework;

/// <summary>Lets a component listen on the bus for as long as it lives, without unsubscribing by hand.</summary>
public static class Listening
{
    public static void Listen(this Component owner, string eventType, Action handler) => owner.Listen(eventType, _ => handler());

    public static void Listen(this Component owner, string eventType, TTListenerSelector handler) =>
        owner.Node.Add(new Subscription(owner, eventType, handler));

    private sealed class Subscription(Component owner, string eventType, TTListenerSelector handler) : Component
    {
        private readonly TTEventDispatcher bus = TTEventDispatcher.Instance;

        protected override void OnCreated() => bus.AddEventListener(eventType, Receive);

        protected override void OnDestroyed() => bus.RemoveEventListener(eventType, Receive);

        private void Receive(TTEvent e)
        {
            // A closed view lingers until the frame ends, and should hear nothing meanwhile.
            if (owner.IsLive)
                handler(e);
        }
    }
}
