using Raylib_cs;

namespace Vorn.Desktop;

/// <summary>A shader program built from the resources at a path. One without a ".vert" of its own gets the plain one.</summary>
internal sealed unsafe class WorldShader : IDisposable
{
    private readonly Dictionary<string, int> locations = [];
    private readonly Shader program;

    public WorldShader(string path)
    {
        var common = Read("graphics/Common.glsl");
        var vertex = Read("graphics/Vertex.glsl") + (ResourceFiles.ReadText(path + ".vert") ?? Read("graphics/Plain.vert"));
        program = Raylib.LoadShaderFromMemory(common + vertex, common + Read(path + ".frag"));
        if (program.Id == 0 || program.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidDataException($"The shader {path} does not compile.");
    }

    public void Use() => Rlgl.EnableShader(program.Id);

    /// <summary>Every parameter is a vec4. One that the shader does not declare is ignored.</summary>
    public void Set(string name, Vector4 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    public void Dispose() => Raylib.UnloadShader(program);

    private static string Read(string path) =>
        ResourceFiles.ReadText(path) ?? throw new FileNotFoundException($"There is no shader source at {path}.");

    private int Locate(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = Raylib.GetShaderLocation(program, name);
}
