namespace Vorn.Engine;

/// <summary>Marks a static method without parameters that creates the nodes of a scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A scene on its way in. It can be held just short of activation, for example until a cover is up.</summary>
public sealed class SceneLoad(string name)
{
    /// <summary>The progress of a load that is ready and waits to be activated.</summary>
    public const float HeldProgress = 0.9f;

    public event Action<SceneLoad>? Completed;

    public string Name => name;

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone => Progress >= 1;

    internal void Complete()
    {
        Progress = 1;
        Completed?.Invoke(this);
    }
}

/// <summary>
/// Changes scenes at the start of a frame: the old scene's nodes are destroyed, then the new one is built. There is one
/// pending change at most; a later request replaces it.
/// </summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action> Builders = [];

    /// <summary>The scene that is up is about to be destroyed. Listeners last as long as the host.</summary>
    public static event Action Leaving
    {
        add => Director.Instance.Leaving += value;
        remove => Director.Instance.Leaving -= value;
    }

    /// <summary>The name of the scene that is up, or "".</summary>
    public static string Current => Director.Instance.Current;

    public static bool IsChanging => Director.Instance.Pending != null;

    public static void Register(string name, Action build) => Builders[name] = build;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    /// <summary>The scene comes up with the next frame.</summary>
    public static void Load(string name) => LoadInBackground(name).Progress = SceneLoad.HeldProgress;

    public static SceneLoad LoadInBackground(string name)
    {
        if (!Exists(name))
            throw new InvalidOperationException($"There is no scene named {name}.");
        return Director.Instance.Pending = new SceneLoad(name);
    }

    private sealed class Director : Subsystem
    {
        public event Action? Leaving;

        public static Director Instance => GameHost.Current.Subsystem<Director>();

        public string Current { get; private set; } = "";

        public SceneLoad? Pending { get; set; }

        protected internal override void BeginFrame()
        {
            if (Pending is not { } load)
                return;
            if (load.Progress < SceneLoad.HeldProgress)
                load.Progress = SceneLoad.HeldProgress;
            else if (load.AllowActivation)
                Activate(load);
        }

        private void Activate(SceneLoad load)
        {
            Pending = null;
            GameHost.Raise(Leaving, listener => listener());
            GameHost.Current.Tree.DestroyScene();
            Graphics.Material.ForgetLoaded();
            Current = load.Name;
            Log.Info($"Entering {Current}");
            GameHost.Guard(Builders[load.Name]);
            load.Complete();
        }
    }
}
