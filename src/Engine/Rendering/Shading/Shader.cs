namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>
/// A drawing program, known by the name of its source file. A uniform takes the material's value, else the global one, else the
/// initial value in the source; a texture that nobody set is white.
/// </summary>
public sealed class Shader : ISharedAsset
{
    private static readonly Dictionary<string, Shader> Known = [];

    private Shader(string name) => Name = name;

    public string Name { get; }

    public static ShaderValues Globals { get; } = new();

    public static KeywordSet GlobalKeywords { get; private set; }

    /// <summary>The one shader of that name. A name with no source is reported when it is first drawn.</summary>
    public static Shader Find(string name) => Known.TryGetValue(name, out var shader) ? shader : Known[name] = new Shader(name);

    public static void SetGlobalFloat(string name, float value) => Globals.Set(name, value);

    public static void SetGlobalColor(string name, Color value) => Globals.Set(name, value);

    public static void SetGlobalVector(string name, Vector4 value) => Globals.Vectors[name] = value;

    public static void SetGlobalMatrix(string name, Matrix4x4 value) => Globals.Matrices[name] = value;

    public static void SetGlobalTexture(string name, Texture? value) => Globals.Set(name, value);

    public static void SetGlobalFloat(ShaderName name, float value) => Globals.Set(name, value);

    public static void SetGlobalColor(ShaderName name, Color value) => Globals.Set(name, value);

    public static void SetGlobalVector(ShaderName name, Vector4 value) => Globals.Vectors[name] = value;

    public static void SetGlobalMatrix(ShaderName name, Matrix4x4 value) => Globals.Matrices[name] = value;

    public static float GetGlobalFloat(string name) => Globals.Vectors.GetValueOrDefault(name).X;

    public static Color GetGlobalColor(string name) => Globals.GetColor(name);

    public static void EnableKeyword(string keyword) => GlobalKeywords = GlobalKeywords.With(keyword);

    public static void DisableKeyword(string keyword) => GlobalKeywords = GlobalKeywords.Without(keyword);
}
