/*
 * Uploads a picture's quads as four vertices each and draws runs of them by index. Upload must
 * come before Draw, whose quad numbers count from the start of the latest upload. The index list
 * follows one fixed pattern, so it outlives uploads and is rebuilt only when they outgrow it.
 */
using Silk.NET.OpenGL;

namespace Aerovant.Desktop;

/// <summary>Streams quads to the device, once for each picture.</summary>
internal sealed unsafe class QuadBuffer
{
    private static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly GraphicsDevice device;
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private int capacity;

    public QuadBuffer(GraphicsDevice device)
    {
        (this.device, gl) = (device, device.Gl);
        (layout, vertexBuffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, so binding the layout is enough for Grow and
        // Draw to reach the indices.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.DescribeFloats((0u, 3), (2u, 2), (3u, 4));
    }

    public void Upload(ReadOnlySpan<QuadVertex> vertices)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        // Room is made for twice the need: 400 vertices are 100 quads, and Grow gets 200.
        if (vertices.Length / 4 > capacity)
            Grow(vertices.Length / 2);
    }

    public void Draw(int firstQuad, int count)
    {
        gl.BindVertexArray(layout);
        device.DrawTriangles(count * Corners.Length, firstQuad * Corners.Length);
    }

    private void Grow(int quads)
    {
        capacity = quads;
        int[] indices = new int[quads * Corners.Length];
        // Quad 1 becomes 4, 5, 6, 4, 6, 7; index 8, for one, is 8 / 6 * 4 + Corners[2] = 6.
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / Corners.Length * 4 + Corners[i % Corners.Length];

        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
