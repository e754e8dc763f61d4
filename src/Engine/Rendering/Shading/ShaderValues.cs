namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>Values for a shader's uniforms, by name. Floats and colours are held as vectors.</summary>
public sealed class ShaderValues
{
    public Dictionary<string, Vector4> Vectors { get; private init; } = [];

    public Dictionary<string, Matrix4x4> Matrices { get; private init; } = [];

    public Dictionary<string, Texture> Textures { get; private init; } = [];

    public void Set(string name, float value) => Vectors[name] = new Vector4(value, 0, 0, 0);

    public void Set(string name, Vector3 value) => Vectors[name] = new Vector4(value, 0);

    public void Set(string name, Color value) => Vectors[name] = value.ToVector4();

    public void Set(string name, Texture? value)
    {
        if (value is null)
            Textures.Remove(name);
        else
            Textures[name] = value;
    }

    public Color GetColor(string name, Color fallback = default) =>
        Vectors.TryGetValue(name, out var value) ? new Color(value.X, value.Y, value.Z, value.W) : fallback;

    public ShaderValues Copy() => new() { Vectors = new(Vectors), Matrices = new(Matrices), Textures = new(Textures) };

    /// <summary>Holds the same values as another, in the tables it already has.</summary>
    public void CopyFrom(ShaderValues source)
    {
        CopyInto(source.Vectors, Vectors);
        CopyInto(source.Matrices, Matrices);
        CopyInto(source.Textures, Textures);
    }

    private static void CopyInto<T>(Dictionary<string, T> source, Dictionary<string, T> target)
    {
        target.Clear();
        foreach (var (name, value) in source)
            target[name] = value;
    }
}
