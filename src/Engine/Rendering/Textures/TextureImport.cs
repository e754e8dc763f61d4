using System.Buffers;
using System.Text.Json;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Textures;

/// <summary>How a picture file is to be used. It is kept beside the picture, in a file of the same name, as JSON.</summary>
/// <remarks>
/// The file is read token by token: the serializer's first use costs tens of milliseconds of compiling, paid by whoever loads the
/// first picture, and a player waits for that.
/// </remarks>
public sealed record TextureImport(
    TextureWrap Wrap = TextureWrap.Clamp,
    TextureFilter Filter = TextureFilter.Smooth,
    bool Mipmaps = true,
    float PixelsPerUnit = 1,
    SpriteBorder Border = default)
{
    public const string Extension = ".import";

    /// <summary>
    /// The largest interface picture, in pixels, that keeps its file's bytes in memory, as a sprite that comes and goes with its
    /// screen: the device holds its pixels while it is drawn and lets them go when it has not been for a while, and the picture is
    /// then decoded again from those bytes, a few tenths of a millisecond, rather than waiting for its file, or holding its pixels in
    /// the game's heap all the while for screens that may never be opened. Above it, a backdrop or a title picture shown now and then,
    /// its file is decoded again when it comes back.
    /// </summary>
    public const int FileKeptPixels = 256 * 256;

    /// <summary>The smallest picture, in pixels, whose file is decoded only when its pixels are first wanted.</summary>
    public const int DecodedWhenDrawnFrom = 512 * 512;

    private static readonly Dictionary<string, PictureFile> Pictures = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Offers a picture file both as a texture and as a sprite of that texture.</summary>
    public static void Register(string path, string file)
    {
        var picture = Pictures[path] = new PictureFile(file);
        Resources.Register(path, picture.Load);
        Resources.Register(path, () => picture.Import.Value.MakeSprite(picture.LoadFor(path, Use.Sprite), file));
    }

    /// <summary>
    /// Starts decoding registered pictures on a worker thread, for large ones that a later load will want while the player waits.
    /// Loading one then takes the decoded picture, waiting for it if it is not ready yet.
    /// </summary>
    public static void DecodeAhead(params IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            if (Pictures.TryGetValue(path, out var picture))
                picture.DecodeAhead();
        }
    }

    /// <summary>
    /// The texture under the path, to be drawn and nothing else, as an icon: a small picture not loaded yet has its pixels decoded into
    /// a block lent for the while, is told opaque or not, and is sent to the device from there, so that they take none of the game's
    /// heap; they are read again from the file whenever they are wanted after. Null where the path names nothing.
    /// </summary>
    public static Texture? FindForDrawing(string path) =>
        Pictures.TryGetValue(path, out var picture) ? picture.LoadFor(path, Use.Drawing) : Resources.Find<Texture>(path);

    public byte[] ToBytes()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString(nameof(Wrap), Wrap.ToString());
            json.WriteString(nameof(Filter), Filter.ToString());
            json.WriteBoolean(nameof(Mipmaps), Mipmaps);
            json.WriteNumber(nameof(PixelsPerUnit), PixelsPerUnit);
            json.WriteStartObject(nameof(Border));
            json.WriteNumber(nameof(SpriteBorder.Left), Border.Left);
            json.WriteNumber(nameof(SpriteBorder.Bottom), Border.Bottom);
            json.WriteNumber(nameof(SpriteBorder.Right), Border.Right);
            json.WriteNumber(nameof(SpriteBorder.Top), Border.Top);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads what <see cref="ToBytes"/> wrote. A setting left out keeps its default.</summary>
    public static TextureImport FromBytes(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        var import = new TextureImport();
        if (Next(ref reader) != JsonTokenType.StartObject)
            throw new JsonException("A picture's settings are not an object.");

        while (Next(ref reader) is JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            import = name switch
            {
                nameof(Wrap) => import with { Wrap = (TextureWrap)Enum.Parse(typeof(TextureWrap), reader.GetString() ?? "") },
                nameof(Filter) => import with { Filter = (TextureFilter)Enum.Parse(typeof(TextureFilter), reader.GetString() ?? "") },
                nameof(Mipmaps) => import with { Mipmaps = reader.GetBoolean() },
                nameof(PixelsPerUnit) => import with { PixelsPerUnit = reader.GetSingle() },
                nameof(Border) => import with { Border = ReadBorder(ref reader) },
                _ => throw new JsonException($"A picture has no setting \"{name}\"."),
            };
        }

        return import;
    }

    private static SpriteBorder ReadBorder(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A picture's border is not an object.");

        var border = new SpriteBorder();
        while (Next(ref reader) is JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            var value = reader.GetSingle();
            border = name switch
            {
                nameof(SpriteBorder.Left) => border with { Left = value },
                nameof(SpriteBorder.Bottom) => border with { Bottom = value },
                nameof(SpriteBorder.Right) => border with { Right = value },
                nameof(SpriteBorder.Top) => border with { Top = value },
                _ => throw new JsonException($"A picture's border has no side \"{name}\"."),
            };
        }

        return border;
    }

    private static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("A picture's settings end too soon.");

    private static TextureImport Read(string file)
    {
        if (!File.Exists(file))
            return new();

        try
        {
            return FromBytes(File.ReadAllBytes(file));
        }
        catch (Exception problem) when (problem is JsonException or ArgumentException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"\"{file}\" does not hold a picture's settings: {problem.Message}", problem);
        }
    }

    /// <param name="decodeNow">
    /// Decode the pixels at once, as on a worker thread ahead of their use. Otherwise a large picture, a title, a backdrop or a
    /// loading card shown now and then, has only its size read, and its pixels are decoded when they are first wanted, straight into
    /// the device's memory if only the device wants them: the title's night sky or the error screen's picture, made at launch and
    /// seldom shown, costs nothing until then. Smaller pictures are decoded as they load, as the loading card makes an island's.
    /// </param>
    /// <param name="use">
    /// What the picture is loaded for. For a sprite a small one has only its size read, as the sprite looks into its pixels through a
    /// block lent for the look, and then lets them go until the device wants them; to be drawn alone, it is sent to the device from
    /// such a block.
    /// </param>
    private Texture LoadTexture(string file, bool decodeNow, Use use = Use.Any)
    {
        var sparesSmall = use != Use.Any && !decodeNow;
        var texture = Texture.Read(file, decodeNow ? int.MaxValue : DecodedWhenDrawnFrom, sparesSmall ? FileKeptPixels : 0)
            ?? throw new InvalidDataException($"\"{file}\" is not a picture.");
        var (width, height) = (texture.Width, texture.Height);
        texture.ReadAgainFrom(() => Texture.Decode(File.ReadAllBytes(file))!.PixelsToUpload, pixels => Texture.DecodeInto(file, width, height, pixels));
        texture.Name = Path.GetFileNameWithoutExtension(file);
        (texture.Wrap, texture.Filter, texture.Mipmaps) = (Wrap, Filter, Mipmaps);
        if (use == Use.Drawing && texture.CanRefillPixels)
        {
            using var lent = texture.LendPixels();
            // Told while the pixels are here, as a raw image draws an opaque picture unblended.
            _ = texture.IsOpaque;
            Graphics.Upload(texture);
            texture.ReleaseUploadedPixels();
        }

        return texture;
    }

    /// <summary>
    /// A picture small enough to keep its file's bytes says whether, and how far, it is opaque inside, as an atlas's copy does, and
    /// then lets its pixels go until the device wants them.
    /// </summary>
    private Sprite MakeSprite(Texture texture, string file)
    {
        var isSmall = texture.Width * texture.Height <= FileKeptPixels;
        if (isSmall && texture.CanReleasePixels)
        {
            var (width, height, bytes) = (texture.Width, texture.Height, File.ReadAllBytes(file));
            texture.ReadAgainFrom(() => Texture.Decode(bytes)!.PixelsToUpload, pixels => Texture.DecodeInto(bytes, width, height, pixels));
        }

        using var lent = isSmall ? texture.LendPixels() : default;
        var whole = new Rect(0, 0, texture.Width, texture.Height);
        var (inside, inset, edges) = isSmall ? Sprite.OpaquePartsWithin(texture, whole, Border) : default;
        var sprite = new Sprite(texture)
        {
            Border = Border,
            PixelsPerUnit = PixelsPerUnit,
            IsOpaqueInside = inside,
            Shades = inside ? MiddleShades.Within(texture, whole, Border) : null,
            OpaqueInset = inset,
            OpaqueEdges = edges,
        };

        if (isSmall)
        {
            // Told while the pixels are here, for a picture drawn whole, as a raw image draws it, unblended where it may be.
            _ = texture.IsOpaque;
            texture.ReleaseUploadedPixels();
        }

        return sprite;
    }

    /// <summary>What a picture is first loaded for.</summary>
    private enum Use
    {
        Any,
        Sprite,

        /// <summary>To be drawn alone, as an icon: see <see cref="FindForDrawing"/>.</summary>
        Drawing,
    }

    /// <summary>A registered picture, and its settings beside it, each read once.</summary>
    private sealed class PictureFile(string file)
    {
        private Task<Texture>? _decoding;
        private Use _loadingFor;

        public Lazy<TextureImport> Import { get; } = new(() => Read(Path.ChangeExtension(file, Extension)));

        public void DecodeAhead() => _decoding ??= Task.Run(() => Import.Value.LoadTexture(file, decodeNow: true));

        /// <summary>The texture under the path, loaded now for that use if it was not loaded already.</summary>
        public Texture LoadFor(string path, Use use)
        {
            _loadingFor = use;
            try
            {
                return Resources.Load<Texture>(path);
            }
            finally
            {
                _loadingFor = Use.Any;
            }
        }

        /// <summary>A picture decoded ahead is handed over once: kept here too, it would outlive its unloading.</summary>
        public Texture Load()
        {
            if (_decoding is not { } decoding)
                return Import.Value.LoadTexture(file, decodeNow: false, _loadingFor);
            _decoding = null;
            return decoding.GetAwaiter().GetResult();
        }
    }
}
