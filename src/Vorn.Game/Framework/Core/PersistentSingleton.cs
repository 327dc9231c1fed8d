namespace Vorn.Game.Framework;

/// <summary>The base of every manager: one instance, made on first use, that survives scene changes.</summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>, new()
{
    private static readonly HostStatic<T?> _instance = new();

    public static T Instance => _instance.Value is { IsLive: true } live ? live : new Node(typeof(T).Name).Add<T>();

    /// <summary>One-time set-up, run as the instance registers itself.</summary>
    protected virtual void SingletonInit()
    {
    }

    protected sealed override void OnCreated()
    {
        Node.KeepAcrossScenes();
        if (_instance.Value is { IsLive: true })
        {
            Node.Destroy();
            return;
        }

        _instance.Value = (T)this;
        SingletonInit();
    }
}
