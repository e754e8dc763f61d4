using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

/// <summary>How a picture file is to be used. It is kept beside the picture, in a file of the same name.</summary>
public sealed partial record TextureImport(
    TextureWrap Wrap = TextureWrap.Clamp,
    TextureFilter Filter = TextureFilter.Smooth,
    bool Mipmaps = true,
    float PixelsPerUnit = 1,
    SpriteBorder Border = default)
{
    public const string Extension = ".import";

    /// <summary>Offers a picture file both as a texture and as a sprite of that texture.</summary>
    public static void Register(string path, string file)
    {
        var import = new Lazy<TextureImport>(() => Read(Path.ChangeExtension(file, Extension)));
        Resources.Register(path, () => import.Value.LoadTexture(file));
        Resources.Register(path, () => import.Value.MakeSprite(Resources.Load<Texture>(path)));
    }

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, Json.Default.TextureImport);

    private static TextureImport Read(string file) =>
        (File.Exists(file) ? JsonSerializer.Deserialize(File.ReadAllBytes(file), Json.Default.TextureImport) : null) ?? new();

    private Texture LoadTexture(string file)
    {
        var texture = Texture.Decode(File.ReadAllBytes(file)) ?? throw new InvalidDataException($"\"{file}\" is not a picture.");
        texture.Name = Path.GetFileNameWithoutExtension(file);
        (texture.Wrap, texture.Filter, texture.Mipmaps) = (Wrap, Filter, Mipmaps);
        return texture;
    }

    private Sprite MakeSprite(Texture texture) => new(texture) { Border = Border, PixelsPerUnit = PixelsPerUnit };

    [JsonSourceGenerationOptions(UseStringEnumConverter = true)]
    [JsonSerializable(typeof(TextureImport))]
    private sealed partial class Json : JsonSerializerContext;
}
