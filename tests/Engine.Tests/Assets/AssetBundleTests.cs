/*
 * Writes a small zip to the temp folder and loads from it twice, once per kind of asset, to show
 * that the first asset alone decides the result. Disposal deletes the zip.
 */
using System.IO.Compression;
using System.Text;

namespace Quillhaven.Kelpmoor.Engine.Tests.Assets;

public sealed class AssetBundleTests : IDisposable
{
    private readonly string _bundle = Path.Join(Path.GetTempPath(), $"bundle-{Guid.NewGuid():N}.zip");

    public void Dispose() => File.Delete(_bundle);

    [Fact]
    public void ABundleGivesItsFirstAssetOrNothingWhenThatIsOfAnotherKind()
    {
        using (var archive = ZipFile.Open(_bundle, ZipArchiveMode.Create))
        {
            // The folder entry comes first, so loading must pass over it to reach the tune. The
            // picture is second, so asking for a Texture must give null.
            archive.CreateEntry("folder/");
            Write(archive, "tune.bytes", "a tune");
            Write(archive, "cover.png", new Texture(2, 2).EncodePng());
        }

        Assert.Equal("a tune", AssetBundle.LoadFirstAsset<BinaryAsset>(_bundle)?.Text);
        Assert.Null(AssetBundle.LoadFirstAsset<Texture>(_bundle));
    }

    private static void Write(ZipArchive archive, string name, string text) => Write(archive, name, Encoding.UTF8.GetBytes(text));

    private static void Write(ZipArchive archive, string name, byte[] bytes)
    {
        using var contents = archive.CreateEntry(name).Open();
        contents.Write(bytes);
    }
}
