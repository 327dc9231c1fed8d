using System.Collections.Concurrent;

namespace Vorn.Engine.UI;

/// <summary>
/// Sprites by name: the SVG files in a resource folder and its sub-folders, or whatever was registered for the path.
/// </summary>
public sealed class Atlas
{
    private static readonly ConcurrentDictionary<string, Atlas> Loaded = [];

    private readonly string path;
    private readonly Dictionary<string, Sprite> sprites = [];
    private Func<string, Sprite?>? make;

    private Atlas(string path)
    {
        this.path = path;
        foreach (var sprite in ResourceFiles.List(path, "*.svg").Select(file => new SvgSprite(file)))
            sprites.TryAdd(sprite.Name, sprite);
    }

    public IReadOnlyCollection<Sprite> Sprites => sprites.Values;

    /// <summary>The sprite of a name; its absence is reported.</summary>
    public Sprite? this[string name]
    {
        get
        {
            var sprite = Find(name);
            if (sprite == null)
                ResourceFiles.ReportMissing("sprite", $"{path}/{name}");
            return sprite;
        }
    }

    public static Atlas Load(string path) => Loaded.GetOrAdd(path, static path => new Atlas(path));

    /// <summary>Lets an atlas make the sprites that it has no file for, each when it is first asked for.</summary>
    public static void Register(string path, Func<string, Sprite?> make) => Load(path).make = make;

    /// <summary>The sprite of a name that may well be absent.</summary>
    public Sprite? Find(string name)
    {
        if (!sprites.TryGetValue(name, out var sprite) && (sprite = make?.Invoke(name)) != null)
            sprites[name] = sprite;
        return sprite;
    }
}
