using Quillhaven.Kelpmoor.Platform.Drawing;

namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class ReadyingKeyTests
{
    /// <summary>Each way of storing or sampling a picture that a driver compiles for, set alone on a plain picture.</summary>
    public static TheoryData<string, Action<Texture>> Settings => new()
    {
        { "mipmaps", texture => texture.Mipmaps = true },
        { "mipmaps read one at a time", texture => (texture.Mipmaps, texture.BlendsMipmaps) = (true, false) },
        { "mipmap bias", texture => (texture.Mipmaps, texture.MipmapBias) = (true, -0.5f) },
        { "repeated", texture => texture.Wrap = TextureWrap.Repeat },
        { "point filter", texture => texture.Filter = TextureFilter.Point },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void EachSamplingSettingTellsTexturesApartWithinItsOwnBits(string setting, Action<Texture> change)
    {
        var texture = new Texture(96, 64);
        change(texture);

        var others = Settings.Select(row => (Name: (string)row[0], Change: (Action<Texture>)row[1]))
            .Where(row => row.Name != setting)
            .Select(row => { var other = new Texture(96, 64); row.Change(other); return ReadyingKey.Sampling(other); })
            .Append(ReadyingKey.Sampling(new Texture(96, 64)));

        Assert.InRange(ReadyingKey.Sampling(texture), 0ul, (1ul << ReadyingKey.BitsEachTexture) - 1);
        Assert.DoesNotContain(ReadyingKey.Sampling(texture), others);
    }

    /// <summary>
    /// A picture with smaller copies, read at its full size alone, is drawn by the program that draws a picture without them, and not
    /// by the one that reads its copies, so that readying it readies what the screen draws it with.
    /// </summary>
    [Fact]
    public void APictureReadAtItsFullSizeAloneKeysAsOneWithoutSmallerCopies()
    {
        var page = new Texture(96, 64) { Mipmaps = true, BlendsMipmaps = false, MipmapBias = -0.5f };

        Assert.Equal(ReadyingKey.Sampling(new Texture(96, 64)), ReadyingKey.Sampling(page, isFullSize: true));
        Assert.NotEqual(ReadyingKey.Sampling(page), ReadyingKey.Sampling(page, isFullSize: true));
    }
}
