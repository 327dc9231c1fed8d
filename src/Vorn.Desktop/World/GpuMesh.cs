/*
 * Copies an engine mesh into OpenGL buffers once, in the constructor, and then draws many copies
 * of it with a single call. The vertex array remembers slots 0 to 2 and the index buffer, while
 * Draw points the slots from 3 on at whichever instance buffer the caller passes.
 */
using System.Buffers;
using Raylib_cs;
using Mesh = Vorn.Engine.Graphics.Mesh;

namespace Vorn.Desktop;

/// <summary>A mesh on the graphics card. Its attribute slots are those that graphics/Vertex.glsl declares.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const uint FirstInstanceSlot = 3;

    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private readonly uint[] buffers;
    private readonly int indexCount;

    public GpuMesh(Mesh mesh)
    {
        // OpenGL is right-handed and wants front faces anticlockwise. This is the one place that mirrors them.
        indexCount = mesh.Indices.Length;
        // The pool may hand out a longer array, so indexCount, not the array's length, decides how
        // much is filled and uploaded.
        var indices = ArrayPool<ushort>.Shared.Rent(indexCount);
        // Reading backwards turns each triangle round: 0, 1, 2 becomes 2, 1, 0. An index above
        // 65535 throws instead of wrapping.
        for (var i = 0; i < indexCount; i++)
            indices[i] = checked((ushort)mesh.Indices[^(i + 1)]);
        Rlgl.EnableVertexArray(vertexArray);
        fixed (ushort* data = indices)
        {
            buffers =
            [
                Upload(0, mesh.Positions), Upload(1, mesh.Normals), Upload(2, mesh.Colors),
                Rlgl.LoadVertexBufferElement(data, indexCount * sizeof(ushort), false),
            ];
        }

        ArrayPool<ushort>.Shared.Return(indices);
    }

    /// <summary>Draws a run of the instances in a buffer.</summary>
    public void Draw(uint instanceBuffer, int first, int count)
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (var row = 0; row < sizeof(Instance) / sizeof(Vector4); row++)
        {
            var slot = FirstInstanceSlot + (uint)row;
            // The start of the run is part of the offset, so the slots have to be set again on
            // each call.
            var offset = first * sizeof(Instance) + row * sizeof(Vector4);
            Rlgl.SetVertexAttribute(slot, 4, Rlgl.FLOAT, false, sizeof(Instance), offset);
            Rlgl.SetVertexAttributeDivisor(slot, 1);
            Rlgl.EnableVertexAttribute(slot);
        }

        Rlgl.DrawVertexArrayElementsInstanced(0, indexCount, null, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        foreach (var buffer in buffers)
            Rlgl.UnloadVertexBuffer(buffer);
    }

    private static uint Upload(uint slot, Vector3[] values)
    {
        fixed (Vector3* data = values)
        {
            var buffer = Rlgl.LoadVertexBuffer(data, values.Length * sizeof(Vector3), false);
            // The attribute reads from the buffer bound at this moment, which is the one just
            // loaded.
            Rlgl.SetVertexAttribute(slot, 3, Rlgl.FLOAT, false, 0, 0);
            Rlgl.EnableVertexAttribute(slot);
            return buffer;
        }
    }
}
