/*
 * Keeps a vertex array with its vertex and index buffers for one mesh. The constructor only
 * describes the layout; Bind sends the data on first use and again when the mesh's version
 * differs.
 */
using Silk.NET.OpenGL;

namespace Aerovant.Desktop;

/// <summary>A mesh in the device's buffers, sent again whenever it changes.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private int version = -1;

    public GpuMesh(GL gl, Mesh mesh)
    {
        (this.gl, this.mesh) = (gl, mesh);
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, which is why Bind can fill the index buffer
        // without binding it again.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.DescribeFloats((0u, 3), (1u, 3), (2u, 2), (3u, 4));
    }

    public void Bind()
    {
        gl.BindVertexArray(layout);
        if (version == mesh.Version)
            return;

        // A mesh that is sent a second time is taken to be a changing one, and the driver is told
        // so.
        BufferUsageARB usage = version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        // The vertex array does not restore this binding, so it is made anew before the upload.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);
        version = mesh.Version;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
