using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>One uniform of a program, remembering its value so that an unchanged one costs no call.</summary>
internal sealed unsafe class GlUniform
{
    private readonly GL _gl;
    private readonly int _location;
    private readonly Vector4 _initialVector;
    private readonly DaylightValues.Derivation? _derivation;
    private Vector4 _vector;
    private Matrix4x4 _matrix;
    private (int Pass, int First, int Count)? _array;

    public GlUniform(GL gl, uint program, string name, UniformType type)
    {
        (_gl, Name, Type, Id) = (gl, name, type, ShaderNames.IdOf(name));
        _location = gl.GetUniformLocation(program, name);
        _derivation = DaylightValues.For(name);
        if (type is UniformType.Float or UniformType.FloatVec2 or UniformType.FloatVec3 or UniformType.FloatVec4)
        {
            Vector4 initial = default;
            gl.GetUniform(program, _location, (float*)&initial);
            _vector = _initialVector = initial;
        }
    }

    public string Name { get; }

    /// <summary>The name's number, by which its value is found.</summary>
    public int Id { get; }

    public UniformType Type { get; }

    public bool IsSampler => Type is UniformType.Sampler2D or UniformType.Sampler2DShadow;

    public void BindToUnit(int unit) => _gl.Uniform1(_location, unit);

    /// <param name="source">Where the matrices lie: the pass, by its number, and the first's place in it. Those set last are not set again.</param>
    public void SetArray(ReadOnlySpan<PackedMatrix> matrices, (int Pass, int First) source)
    {
        if (_array == (source.Pass, source.First, matrices.Length))
            return;
        _array = (source.Pass, source.First, matrices.Length);
        fixed (PackedMatrix* first = matrices)
            _gl.Uniform4(_location, (uint)matrices.Length * 3, (float*)first);
    }

    /// <summary>Takes its value from the first source that has one, or works it out of theirs where the device does.</summary>
    public void Update(ReadOnlySpan<ShaderValues> sources)
    {
        if (_derivation is not null)
        {
            Set(_derivation(sources));
            return;
        }

        foreach (var source in sources)
        {
            if (Type == UniformType.FloatMat4 && source.Matrices.TryGetValue(Id, out var newMatrix))
            {
                Set(newMatrix);
                return;
            }

            if (source.Vectors.TryGetValue(Id, out var newVector))
            {
                Set(newVector);
                return;
            }
        }

        if (Type == UniformType.FloatMat4)
            Set(Matrix4x4.Identity);
        else
            Set(_initialVector);
    }

    private void Set(Matrix4x4 value)
    {
        if (value == _matrix)
            return;
        _matrix = value;
        _gl.UniformMatrix4(_location, 1, false, (float*)&value);
    }

    private void Set(Vector4 value)
    {
        if (value == _vector)
            return;
        _vector = value;
        switch (Type)
        {
            case UniformType.Float:
                _gl.Uniform1(_location, value.X);
                break;
            case UniformType.FloatVec2:
                _gl.Uniform2(_location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                _gl.Uniform3(_location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                _gl.Uniform4(_location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }
}
