using Silk.NET.OpenGL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>A shader compiled for one set of keywords.</summary>
internal sealed class GlProgram
{
    private const string JointsName = "_Joints[0]";

    private readonly GL _gl;
    private readonly string _source;
    private readonly IReadOnlyList<string> _keywords;

    /// <summary>The material's values and the pass, by its number, that the uniforms last took their values from.</summary>
    private (ShaderValues? Material, int Pass) _valuesFrom;

    /// <exception cref="InvalidDataException">The source doesn't compile.</exception>
    /// <param name="linker">
    /// Links on another context of the share group, with that context's functions, and returns the program, or null where it could
    /// not; null to link on this one.
    /// </param>
    public GlProgram(GL gl, string source, IReadOnlyList<string> keywords, Func<Func<GL, uint>, uint?>? linker = null)
    {
        (_gl, _source, _keywords) = (gl, source, keywords);
        var (vertex, fragment) = (ShaderSource.ForStage(source, "VERTEX", keywords), ShaderSource.ForStage(source, "FRAGMENT", keywords));
        Handle = linker?.Invoke(other => Link(other, vertex, fragment)) ?? Link(gl, vertex, fragment);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidDataException(gl.GetProgramInfoLog(Handle));

        var uniforms = Enumerable.Range(0, gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms)).Select(Describe).ToList();
        Joints = uniforms.Find(uniform => uniform.Name == JointsName);
        Samplers = [.. uniforms.Where(uniform => uniform.IsSampler)];
        Values = [.. uniforms.Where(uniform => !uniform.IsSampler && uniform != Joints)];
        gl.UseProgram(Handle);
        for (var unit = 0; unit < Samplers.Length; unit++)
            Samplers[unit].BindToUnit(unit);
    }

    public uint Handle { get; }

    public GlUniform[] Values { get; }

    /// <summary>Each reads the texture unit of its index.</summary>
    public GlUniform[] Samplers { get; }

    public GlUniform? Joints { get; }

    /// <summary>
    /// Whether the uniforms are to take their values from this material's values in this pass: not if they last did. Within a pass
    /// neither the material's values, nor the pass's, nor the globals change, so they would take the same values again.
    /// </summary>
    public bool TakeValuesOf(ShaderValues material, int pass)
    {
        if (_valuesFrom == (material, pass))
            return false;
        _valuesFrom = (material, pass);
        return true;
    }

    /// <summary>The same program linked anew from its text, on the context current here, with its samplers on the same units.</summary>
    public GlProgram Twin(GL gl) => new(gl, _source, _keywords);

    /// <summary>Only once nothing will draw with it again.</summary>
    public void Delete() => _gl.DeleteProgram(Handle);

    private GlUniform Describe(int index) => new(_gl, Handle, _gl.GetActiveUniform(Handle, (uint)index, out _, out var type), type);

    private static uint Link(GL gl, string vertexSource, string fragmentSource)
    {
        var handle = gl.CreateProgram();
        var vertex = Attach(gl, handle, ShaderType.VertexShader, vertexSource);
        var fragment = Attach(gl, handle, ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        // Each stage goes once the program is linked: attached, a driver keeps what it compiled the stage to for as long as the
        // program lives, which where it compiled the stage afresh rather than finding the program in its cache is much.
        gl.DetachShader(handle, vertex);
        gl.DetachShader(handle, fragment);
        return handle;
    }

    /// <returns>The stage, already marked to be deleted once it is detached.</returns>
    private static uint Attach(GL gl, uint program, ShaderType stage, string source)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidDataException(gl.GetShaderInfoLog(shader));
        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
        return shader;
    }
}
