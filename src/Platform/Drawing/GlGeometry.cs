using System.Reflection;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>Vertices and indices on the device. The attribute numbers are those of Common.glsl.</summary>
internal sealed unsafe class GlGeometry : GlCopy
{
    private const uint FirstInstanceAttribute = 6;
    private const uint InstanceAttributes = 4;

    private readonly GL _gl;
    private readonly uint _instanceBuffer;
    private readonly bool _startsAtInstance;
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private readonly List<int> _subMeshStarts = [];

    /// <param name="startsAtInstance">The driver can start a draw at a given instance.</param>
    public GlGeometry(GL gl, uint instanceBuffer, bool startsAtInstance)
    {
        (_gl, _instanceBuffer, _startsAtInstance) = (gl, instanceBuffer, startsAtInstance);
        (_vertexArray, _vertexBuffer, _indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        Describe(0, 3, nameof(Vertex.Position));
        Describe(1, 3, nameof(Vertex.Normal));
        Describe(2, 4, nameof(Vertex.Color), VertexAttribPointerType.UnsignedByte);
        Describe(3, 2, nameof(Vertex.Uv));
        Describe(4, 2, nameof(Vertex.Uv2));
        Describe(5, 1, nameof(Vertex.Joint));
        for (var i = 0u; i < InstanceAttributes; i++)
        {
            gl.EnableVertexAttribArray(FirstInstanceAttribute + i);
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }

        PointInstancesAt(0);
    }

    public void Refresh(Mesh mesh)
    {
        if (!TakeChange(mesh))
            return;

        _subMeshStarts.Clear();
        var indexCount = 0;
        for (var i = 0; i < mesh.SubMeshCount; indexCount += mesh.GetTriangles(i++).Length)
            _subMeshStarts.Add(indexCount);

        // Laid out outside the managed heap and handed back at once: a mesh that changes in play would otherwise take a managed
        // array of its size whenever the shared pool had let its copy go.
        var count = mesh.VertexCount;
        var memory = NativeMemory.Alloc((nuint)Math.Max(count, 1), (nuint)sizeof(Vertex));
        try
        {
            var vertices = new Span<Vertex>(memory, count);
            for (var i = 0; i < count; i++)
                vertices[i] = mesh.GetVertex(i);
            _gl.BindVertexArray(_vertexArray);
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<Vertex>)vertices, BufferUsageARB.StaticDraw);
        }
        finally
        {
            NativeMemory.Free(memory);
        }

        UploadIndices(mesh, indexCount);
    }

    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage = BufferUsageARB.StreamDraw)
    {
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    /// <summary>Each sub-mesh's indices in turn, at its start, without joining them into one array first. The mesh's vertex array is bound.</summary>
    private void UploadIndices(Mesh mesh, int indexCount)
    {
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indexCount * sizeof(int)), null, BufferUsageARB.StaticDraw);
        for (var i = 0; i < mesh.SubMeshCount; i++)
            _gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, _subMeshStarts[i] * sizeof(int), (ReadOnlySpan<int>)mesh.GetTriangles(i));
    }

    public void Draw(in DrawCommand command)
    {
        _gl.BindVertexArray(_vertexArray);
        var first = (void*)((command.Mesh is null ? command.FirstIndex : _subMeshStarts[command.SubMesh]) * sizeof(int));
        var (count, instances) = ((uint)command.IndexCount, (uint)command.InstanceCount);
        if (_startsAtInstance)
        {
            _gl.DrawElementsInstancedBaseInstance(GLEnum.Triangles, count, GLEnum.UnsignedInt, first, instances, (uint)command.FirstInstance);
            return;
        }

        // Plain OpenGL 3.3 can't start at a given instance, so the attributes are pointed at it. A driver may then lay out these
        // attributes anew some draws in, as ones that keep moving, and compile each program again for that layout.
        PointInstancesAt(command.FirstInstance);
        _gl.DrawElementsInstanced(GLEnum.Triangles, count, GLEnum.UnsignedInt, first, instances);
    }

    /// <summary>Gives back the room that the mesh took on the device, and keeps the rest for another mesh.</summary>
    public GlGeometry Emptied()
    {
        Forget();
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, 0, null, BufferUsageARB.StaticDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, 0, null, BufferUsageARB.StaticDraw);
        return this;
    }

    public override void Dispose()
    {
        _gl.DeleteVertexArray(_vertexArray);
        _gl.DeleteBuffer(_vertexBuffer);
        _gl.DeleteBuffer(_indexBuffer);
    }

    private void PointInstancesAt(int firstInstance)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        for (var i = 0u; i < InstanceAttributes; i++)
        {
            var offset = firstInstance * sizeof(DrawInstance) + i * sizeof(Vector4);
            _gl.VertexAttribPointer(FirstInstanceAttribute + i, 4, GLEnum.Float, false, (uint)sizeof(DrawInstance), (void*)offset);
        }
    }

    private void Describe(uint attribute, int size, string field, VertexAttribPointerType type = VertexAttribPointerType.Float)
    {
        _gl.EnableVertexAttribArray(attribute);
        _gl.VertexAttribPointer(attribute, size, type, normalized: true, (uint)sizeof(Vertex), (void*)VertexLayout.Offsets[field]);
    }

    /// <summary>Where each field of a vertex lies, found once: finding it by reflection allocates, and meshes reach the device in play.</summary>
    private static class VertexLayout
    {
        public static readonly Dictionary<string, nint> Offsets = typeof(Vertex).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .ToDictionary(field => field.Name, field => Marshal.OffsetOf<Vertex>(field.Name));
    }
}
