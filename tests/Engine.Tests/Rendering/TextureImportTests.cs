using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public class TextureImportTests
{
    /// <summary>As the content folder holds it: a picture is not written again until its source changes.</summary>
    private const string Written =
        """{"Wrap":"Repeat","Filter":"Point","Mipmaps":false,"PixelsPerUnit":1.8,"Border":{"Left":45,"Bottom":18,"Right":45,"Top":31.5}}""";

    private static readonly TextureImport Settings = new(TextureWrap.Repeat, TextureFilter.Point, false, 1.8f, new SpriteBorder(45, 18, 45, 31.5f));

    [Fact]
    public void SettingsAreWrittenAsBeforeAndReadBack()
    {
        Assert.Equal(Written, Encoding.UTF8.GetString(Settings.ToBytes()));
        Assert.Equal(Settings, TextureImport.FromBytes(Encoding.UTF8.GetBytes(Written)));
        Assert.Equal(new TextureImport(Mipmaps: false), TextureImport.FromBytes("""{"Mipmaps":false}"""u8));
    }

    [Fact]
    public void APictureDecodedAheadLoadsAsOneDecodedWhenAsked()
    {
        var folder = Directory.CreateTempSubdirectory("kelpmoor-pictures-");
        try
        {
            var file = Path.Combine(folder.FullName, "stripes.png");
            File.WriteAllBytes(file, Texture.Paint(4, 2, uv => uv.X < 0.5f ? Color.Red : Color.Blue).EncodePng());
            File.WriteAllBytes(Path.ChangeExtension(file, TextureImport.Extension), Settings.ToBytes());
            TextureImport.Register("Scratch/ahead", file);
            TextureImport.Register("Scratch/asked", file);

            TextureImport.DecodeAhead("Scratch/ahead", "Scratch/unknown");
            var (ahead, asked) = (Resources.Load<Texture>("Scratch/ahead"), Resources.Load<Texture>("Scratch/asked"));

            Assert.Equal(asked.Pixels.ToArray(), ahead.Pixels.ToArray());
            Assert.Equal((TextureWrap.Repeat, TextureFilter.Point, false), (ahead.Wrap, ahead.Filter, ahead.Mipmaps));
            Assert.Equal(Settings.Border, Resources.Load<Sprite>("Scratch/ahead").Border);

            // Handed over once: unloaded, nothing keeps it.
            TextureImport.Register("Scratch/copied", file);
            var unloaded = LoadDecodedAheadAndUnload("Scratch/copied");
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Assert.False(unloaded.TryGetTarget(out _));
            Assert.Equal(asked.Pixels.ToArray(), Resources.Load<Texture>("Scratch/copied").Pixels.ToArray());
        }
        finally
        {
            Resources.Unregister("Scratch/ahead");
            Resources.Unregister("Scratch/asked");
            Resources.Unregister("Scratch/copied");
            folder.Delete(recursive: true);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture> LoadDecodedAheadAndUnload(string path)
    {
        TextureImport.DecodeAhead(path);
        var texture = Resources.Load<Texture>(path);
        Resources.Unload(path);
        return new(texture);
    }

    public static TheoryData<string> IconUses => ["as a sprite", "for drawing"];

    /// <summary>
    /// An icon loaded as a sprite or found to be drawn, as a screen's pictures are the first time it opens, is looked into through a
    /// block lent for the look: its pixels were decoded into the game's heap and let go soon after, 64 KB for each icon of 128 by 128
    /// in the frame that first showed it. It tells whether it is opaque as before, and its pixels can still be had for the device.
    /// </summary>
    [Theory]
    [MemberData(nameof(IconUses))]
    public void AnIconLoadedToBeDrawnTakesNoneOfTheHeapForItsPixels(string use)
    {
        using var pictures = new ScratchPictures();
        var painted = Texture.Paint(128, 128, uv => uv.Y < 0.5f ? Color.Red : Color.Blue);
        var (first, second) = ($"Scratch/first {use}", $"Scratch/second {use}");
        pictures.Add(first, painted);
        pictures.Add(second, Texture.Paint(128, 128, uv => uv.Y < 0.5f ? Color.Red : new Color(0, 0, 1, 0.5f)));
        var isSprite = use == "as a sprite";
        Texture Load(string path) => isSprite ? Resources.Load<Sprite>(path).Texture : TextureImport.FindForDrawing(path)!;
        Assert.True(Load(first).IsOpaque);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var icon = Load(second);
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(taken, 0, 16 * 1024);
        Assert.False(icon.IsOpaque || (isSprite && Resources.Load<Sprite>(second).IsOpaqueInside));
        Assert.True(icon.CanRefillPixels);
        var refilled = new Color32[128 * 128];
        Load(first).RefillPixels(refilled);
        Assert.Equal(painted.Pixels.ToArray(), refilled);
    }

    [Fact]
    public void ALoadedPictureLetsItsPixelsGoOnceUploadedAndReadsThemAgainWhenAsked()
    {
        var folder = Directory.CreateTempSubdirectory("kelpmoor-pictures-");
        try
        {
            var file = Path.Combine(folder.FullName, "stripes.png");
            var painted = Texture.Paint(4, 2, uv => uv.X < 0.5f ? Color.Red : Color.Blue);
            File.WriteAllBytes(file, painted.EncodePng());
            TextureImport.Register("Scratch/drawn", file);
            var drawn = Resources.Load<Texture>("Scratch/drawn");

            Assert.True(drawn.CanReleasePixels);
            Assert.False(drawn.CanRefillPixels);
            drawn.ReleaseUploadedPixels();

            // Let go, the pixels can be written again into a block the device holds, without the texture keeping them.
            Assert.True(drawn.CanRefillPixels);
            var refilled = new Color32[painted.Width * painted.Height];
            drawn.RefillPixels(refilled);
            Assert.Equal(painted.Pixels.ToArray(), refilled);
            Assert.Throws<InvalidOperationException>(() => drawn.RefillPixels(new Color32[3]));
            Assert.True(drawn.CanRefillPixels);
            Assert.Equal(painted.Pixels.ToArray(), drawn.PixelsToUpload);
            Assert.False(drawn.CanRefillPixels);

            // Once anything else has the pixels, they may have been changed, and stay.
            drawn.SetPixel(0, 0, Color.White);
            drawn.ReleaseUploadedPixels();
            Assert.False(drawn.CanReleasePixels || drawn.CanRefillPixels);
            Assert.Equal((Color32)Color.White, drawn.PixelsToUpload[0]);
            Assert.False(painted.CanReleasePixels);

            // The interface's small pictures come and go: once looked into, they hold no pixels until the device wants them, and then
            // decode the file's bytes that they keep, never waiting for the file, which may be gone; a large one reads its file again.
            TextureImport.Register("Scratch/button", file);
            var button = Resources.Load<Sprite>("Scratch/button").Texture;
            Assert.True(button.CanRefillPixels);
            Assert.True(button.IsOpaque);
            File.Delete(file);
            Array.Clear(refilled);
            button.RefillPixels(refilled);
            Assert.Equal(painted.Pixels.ToArray(), refilled);
            Assert.Equal(painted.Pixels.ToArray(), button.PixelsToUpload);
            button.ReleaseUploadedPixels();
            Assert.True(button.CanRefillPixels);
            var backdrop = Path.Combine(folder.FullName, "backdrop.png");
            File.WriteAllBytes(backdrop, new Texture(257, 256).EncodePng());
            TextureImport.Register("Scratch/backdrop", backdrop);
            Assert.True(Resources.Load<Sprite>("Scratch/backdrop").Texture.CanReleasePixels);

            // A title or a backdrop has only its size read as it loads: its pixels are the file's as it is when they are first wanted.
            var title = Path.Combine(folder.FullName, "title.png");
            File.WriteAllBytes(title, new Texture(1024, 512).EncodePng());
            TextureImport.Register("Scratch/title", title);
            var sky = Resources.Load<Texture>("Scratch/title");
            File.WriteAllBytes(title, Texture.Paint(1024, 512, _ => Color.Blue).EncodePng());
            Assert.Equal((1024, 512, true), (sky.Width, sky.Height, sky.CanRefillPixels));
            Assert.Equal((Color32)Color.Blue, sky.PixelsToUpload[^1]);

            // A file that is no picture is refused when it is loaded, not when it is first drawn.
            var broken = Path.Combine(folder.FullName, "broken.png");
            File.WriteAllText(broken, "no picture");
            TextureImport.Register("Scratch/broken", broken);
            Assert.Throws<InvalidDataException>(() => Resources.Load<Texture>("Scratch/broken"));
        }
        finally
        {
            Resources.Unregister("Scratch/drawn");
            Resources.Unregister("Scratch/button");
            Resources.Unregister("Scratch/backdrop");
            Resources.Unregister("Scratch/broken");
            Resources.Unregister("Scratch/title");
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("""{"Wrap":"Sideways"}""")]
    [InlineData("""{"Colour":1}""")]
    [InlineData("""{"Border":{"Middle":1}}""")]
    [InlineData("""{"Mipmaps":true""")]
    [InlineData("[]")]
    public void AFaultySettingIsRefused(string json) =>
        Assert.ThrowsAny<Exception>(() => TextureImport.FromBytes(Encoding.UTF8.GetBytes(json)));
}
