/*
 * Sorts a shader's values into three tables by kind, so one name may hold a vector, a matrix and a
 * texture at once. Setters that take a string first turn it into its process-wide number, then
 * hand over to the setters by number, which pack the value and store it.
 */
namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>Values for a shader's uniforms, by name. Floats and colours are held as vectors.</summary>
public sealed class ShaderValues
{
    public ShaderValueTable<Vector4> Vectors { get; } = new();

    public ShaderValueTable<Matrix4x4> Matrices { get; } = new();

    public ShaderValueTable<Texture> Textures { get; } = new();

    public void Set(string name, float value) => Set(ShaderName.Of(name), value);

    public void Set(string name, Vector3 value) => Set(ShaderName.Of(name), value);

    public void Set(string name, Color value) => Set(ShaderName.Of(name), value);

    public void Set(string name, Texture? value) => Set(ShaderName.Of(name), value);

    /// <summary>
    /// The number sits in X, where Shader.GetGlobalFloat reads it back; a colour set later under
    /// the same name replaces it.
    /// </summary>
    public void Set(ShaderName name, float value) => Vectors[name] = new Vector4(value, 0, 0, 0);

    public void Set(ShaderName name, Vector3 value) => Vectors[name] = new Vector4(value, 0);

    public void Set(ShaderName name, Color value) => Vectors[name] = value.ToVector4();

    /// <summary>
    /// Null takes the entry out, so a lookup finds no texture rather than a null one.
    /// </summary>
    public void Set(ShaderName name, Texture? value)
    {
        if (value is null)
            Textures.Remove(name);
        else
            Textures[name] = value;
    }

    /// <summary>
    /// The fallback serves only a name with no vector; one set to the float 0.5 gives (0.5, 0, 0,
    /// 0).
    /// </summary>
    public Color GetColor(string name, Color fallback = default) =>
        Vectors.TryGetValue(name, out var value) ? new Color(value.X, value.Y, value.Z, value.W) : fallback;

    /// <summary>
    /// The tables are separate afterwards, but both hold the same Texture objects.
    /// </summary>
    public ShaderValues Copy()
    {
        var copy = new ShaderValues();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Holds the same values as another, in the tables it already has.</summary>
    public void CopyFrom(ShaderValues source)
    {
        // Each table clears itself before it reads, so names absent from the source go, and the
        // source must be a different instance.
        Vectors.CopyFrom(source.Vectors);
        Matrices.CopyFrom(source.Matrices);
        Textures.CopyFrom(source.Textures);
    }
}
