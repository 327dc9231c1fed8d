using System.Reflection;

namespace Vorn.Engine;

/// <summary>
/// Marks a static method that builds a tree of nodes, and gives it a resource path. If it takes a component, a new one is
/// handed to it to bind, and then added to the root that it returns.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Views, effects and level pieces, instantiated by resource path.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<Node>> Builders = [];
    private static readonly HashSet<Assembly> Scanned = [];

    /// <summary>Tells tools the path and root of each new instance.</summary>
    public static event Action<string, Node>? Instantiated;

    public static IReadOnlyCollection<string> Paths => Builders.Keys;

    /// <summary>Registers every method marked as a template or a scene.</summary>
    public static void Scan(Assembly assembly)
    {
        if (!Scanned.Add(assembly))
            return;
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)))
        {
            if (method.IsDefined(typeof(SceneAttribute)))
                Scenes.Register(method.GetCustomAttribute<SceneAttribute>()!.Name, method.CreateDelegate<Action>());
            if (!method.IsDefined(typeof(TemplateAttribute)))
                continue;
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
            {
                if (!Builders.TryAdd(template.Path, () => Build(method)))
                    throw new InvalidOperationException($"Two templates claim the path {template.Path}.");
            }
        }
    }

    public static bool Exists(string path) => Builders.ContainsKey(path);

    public static Node Instantiate(string path, Node? parent = null)
    {
        if (!Builders.TryGetValue(path, out var build))
            throw new InvalidOperationException($"There is no template at {path}.");
        var node = build();
        node.Name = path[(path.LastIndexOf('/') + 1)..];
        if (parent != null)
            node.SetParent(parent);
        Instantiated?.Invoke(path, node);
        return node;
    }

    /// <summary>Instantiates a template and returns its controller.</summary>
    public static T Instantiate<T>(string path, Node? parent = null) where T : Component => Instantiate(path, parent).Get<T>();

    private static Node Build(MethodInfo method)
    {
        var controllers =
            Array.ConvertAll(method.GetParameters(), parameter => Activator.CreateInstance(parameter.ParameterType));
        var root = (Node)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, controllers, null)!;
        foreach (var controller in controllers)
            root.Add((Component)controller!);
        return root;
    }
}
