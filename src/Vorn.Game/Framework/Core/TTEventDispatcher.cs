namespace Vorn.Game.Framework;

/// <summary>
/// The event bus, on which owners of data announce changes by name. Dispatch is synchronous, newest listener first.
/// </summary>
public sealed class TTEventDispatcher : PersistentSingleton<TTEventDispatcher>
{
    // A change replaces a name's array, so a dispatch in progress keeps walking the one that it started with.
    private readonly Dictionary<string, TTPairOfListenerAndSelector[]> m_dictListeners = [];

    public bool AddEventListener(string eventType, TTListenerSelector sel)
    {
        if (eventType == "")
            return false;
        if (HasEventListener(eventType, sel))
            Log.Warning($"重复监听！type={eventType}");
        m_dictListeners[eventType] = [.. ListenersOf(eventType), new(sel)];
        return true;
    }

    public bool HasEventListener(string eventType, TTListenerSelector sel) => Oldest(eventType, sel) != null;

    /// <summary>Removes one registration of the selector, the oldest.</summary>
    public bool RemoveEventListener(string eventType, TTListenerSelector sel)
    {
        if (Oldest(eventType, sel) is not { } oldest)
            return false;
        RemoveWhere(eventType, pair => pair == oldest);
        return true;
    }

    public void RemoveAllEventListenersWithTarget(object target)
    {
        RemoveEverywhere(pair => pair.listener == target);
        Log.Info($"removeAllEventListenersWithTarget by {target}");
    }

    /// <summary>Removes the listeners of one name; or, given "", those of every name, and only then answers true.</summary>
    public bool RemoveAllEventListeners(string eventType)
    {
        if (eventType == "")
            RemoveEverywhere(_ => true);
        else
            RemoveWhere(eventType, _ => true);
        return eventType == "";
    }

    public int DispatchEvent(string eventType, ITTEventData? data = null) => DispatchEvent(new TTEvent(eventType, data));

    /// <summary>Calls the listeners that are registered now and stay so until their turn; answers how many there were.</summary>
    public int DispatchEvent(TTEvent e)
    {
        var listeners = ListenersOf(e.eventType);
        for (var i = listeners.Length - 1; i >= 0; i--)
        {
            if (!listeners[i].removed)
                listeners[i].selector(e);
        }

        return listeners.Length;
    }

    private TTPairOfListenerAndSelector[] ListenersOf(string eventType) => m_dictListeners.GetValueOrDefault(eventType, []);

    private TTPairOfListenerAndSelector? Oldest(string eventType, TTListenerSelector sel) =>
        Array.Find(ListenersOf(eventType), pair => pair.selector == sel);

    private void RemoveEverywhere(Predicate<TTPairOfListenerAndSelector> match)
    {
        foreach (var eventType in m_dictListeners.Keys.ToList())
            RemoveWhere(eventType, match);
    }

    private void RemoveWhere(string eventType, Predicate<TTPairOfListenerAndSelector> match)
    {
        var listeners = ListenersOf(eventType);
        foreach (var pair in listeners)
            pair.removed = match(pair);
        m_dictListeners[eventType] = Array.FindAll(listeners, pair => !pair.removed);
    }

    private sealed class TTPairOfListenerAndSelector(TTListenerSelector callback)
    {
        public readonly object? listener = callback.Target;
        public readonly TTListenerSelector selector = callback;
        public bool removed;
    }
}
