using System.Text.Json;

namespace Vorn.Engine.Graphics;

/// <summary>The stages of a frame, in drawing order.</summary>
public enum RenderPass
{
    Solid,

    /// <summary>Broad surfaces come after what stands on them, so that hidden pixels are never shaded.</summary>
    Floor,

    Backdrop,

    /// <summary>Subtracted from the floor, which keeps its hue rich where a blend would grey it.</summary>
    Shadow,

    Transparent,

    /// <summary>Seen through everything else.</summary>
    Highlight,
}

/// <summary>
/// A shader and its named parameters, read from a JSON file. Everyone in a scene who loads a path gets the same instance, so
/// a whole floor is one batch.
/// </summary>
public sealed class Material(string shader, RenderPass pass = RenderPass.Solid)
{
    public const string Extension = ".material";

    private static readonly HostStatic<Dictionary<string, Material?>> Loaded = new(() => []);

    /// <summary>The path of the shader's sources, less ".vert" and ".frag".</summary>
    public string Shader => shader;

    public RenderPass Pass => pass;

    public Dictionary<string, Vector4> Parameters { get; } = [];

    public static Material Load(string path) => Find(path) ?? throw new FileNotFoundException($"There is no material at {path}.");

    public static Material? Find(string path)
    {
        if (!Loaded.Value.TryGetValue(path, out var material))
            Loaded.Value[path] = material = ResourceFiles.ReadText(path + Extension) is { } text ? Parse(path, text) : null;
        return material;
    }

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => Parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    public void SetVector(string name, Vector4 value) => Parameters[name] = value;

    /// <summary>What one scene has set on its materials must not show in the next.</summary>
    internal static void ForgetLoaded() => Loaded.Value.Clear();

    private static Material Parse(string path, string text)
    {
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        var pass = Enum.Parse<RenderPass>(root.GetProperty("pass").ToString());
        var material = new Material(root.GetProperty("shader").ToString(), pass);
        foreach (var parameter in root.EnumerateObject().Where(property => property.Name.StartsWith('_')))
        {
            if (parameter.Value.ValueKind == JsonValueKind.Number)
                material.SetFloat(parameter.Name, parameter.Value.GetSingle());
            else if (Color.TryParse(parameter.Value.ToString(), out var color))
                material.SetColor(parameter.Name, color);
            else
                throw new InvalidDataException($"{path}{Extension}: {parameter.Name} is neither a number nor a colour.");
        }

        return material;
    }
}
