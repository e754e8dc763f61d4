using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>One uniform of a program, remembering its value so that an unchanged one costs no call.</summary>
internal sealed unsafe class GlUniform
{
    private readonly GL gl;
    private readonly int location;
    private readonly Vector4 initialVector;
    private Vector4 vector;
    private Matrix4x4 matrix;

    public GlUniform(GL gl, uint program, string name, UniformType type)
    {
        (this.gl, Name, Type) = (gl, name, type);
        location = gl.GetUniformLocation(program, name);
        if (type is UniformType.Float or UniformType.FloatVec2 or UniformType.FloatVec3 or UniformType.FloatVec4)
        {
            Vector4 initial = default;
            gl.GetUniform(program, location, (float*)&initial);
            vector = initialVector = initial;
        }
    }

    public string Name { get; }

    public UniformType Type { get; }

    public bool IsSampler => Type is UniformType.Sampler2D or UniformType.Sampler2DShadow;

    public void BindToUnit(int unit) => gl.Uniform1(location, unit);

    public void SetArray(ReadOnlySpan<PackedMatrix> matrices)
    {
        fixed (PackedMatrix* first = matrices)
            gl.Uniform4(location, (uint)matrices.Length * 3, (float*)first);
    }

    /// <summary>Takes its value from the first source that has one.</summary>
    public void Update(ReadOnlySpan<ShaderValues> sources)
    {
        foreach (var source in sources)
        {
            if (Type == UniformType.FloatMat4 && source.Matrices.TryGetValue(Name, out var newMatrix))
            {
                Set(newMatrix);
                return;
            }

            if (source.Vectors.TryGetValue(Name, out var newVector))
            {
                Set(newVector);
                return;
            }
        }

        if (Type == UniformType.FloatMat4)
            Set(Matrix4x4.Identity);
        else
            Set(initialVector);
    }

    private void Set(Matrix4x4 value)
    {
        if (value == matrix)
            return;
        matrix = value;
        gl.UniformMatrix4(location, 1, false, (float*)&value);
    }

    private void Set(Vector4 value)
    {
        if (value == vector)
            return;
        vector = value;
        switch (Type)
        {
            case UniformType.Float:
                gl.Uniform1(location, value.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }
}
