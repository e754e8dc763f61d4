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
}
