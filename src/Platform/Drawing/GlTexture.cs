using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Quillhaven.Kelpmoor.Engine.Rendering.Textures.Texture;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>A texture's pixels on the device.</summary>
internal sealed class GlTexture(GL gl) : GlCopy
{
    private uint _handle = gl.GenTexture();
    private (TextureWrap Wrap, TextureFilter Filter, bool Mipmaps, float Bias, bool Blends)? _sampling;

    /// <summary>Sets how the bound texture is read.</summary>
    public static void SetSampling(
        GL gl, TextureWrap wrap, TextureFilter filter, bool mipmaps, float mipmapBias = 0, bool blendsMipmaps = true)
    {
        var edge = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        var near = filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)edge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)edge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)near);
        var smaller = blendsMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest;
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)(mipmaps ? smaller : near));
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, mipmaps ? mipmapBias : 0);
    }

    public void Bind(Texture texture)
    {
        gl.BindTexture(GLEnum.Texture2D, _handle);
        (TextureWrap Wrap, TextureFilter Filter, bool Mipmaps, float Bias, bool Blends) sampling =
            (texture.Wrap, texture.Filter, texture.Mipmaps, texture.MipmapBias, texture.BlendsMipmaps);
        var isChanged = TakeChange(texture);
        if (!isChanged && _sampling == sampling)
            return;

        // Whether the copies are blended may follow the quality, and the copies on the device serve either way.
        var isBlendingAlone = !isChanged && _sampling is { } was && (was.Wrap, was.Filter, was.Mipmaps, was.Bias, sampling.Blends) == sampling;
        _sampling = sampling;
        if (isBlendingAlone)
        {
            SetSampling(gl, texture.Wrap, texture.Filter, texture.Mipmaps, texture.MipmapBias, texture.BlendsMipmaps);
            return;
        }

        // Sampled before it is filled, so that the driver makes room for the levels that will be read and no more.
        SetSampling(gl, texture.Wrap, texture.Filter, texture.Mipmaps, texture.MipmapBias, texture.BlendsMipmaps);
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        if (texture is AlphaTexture mask)
        {
            UploadAlpha(mask, width, height);
            if (texture.Mipmaps)
                gl.GenerateMipmap(GLEnum.Texture2D);
        }
        else if (texture.CanRefillPixels)
        {
            UploadRefilled(texture);
        }
        else
        {
            var pixels = texture.PixelsToUpload;
            UploadLevel(0, texture.Width, texture.Height, pixels);
            if (texture.Mipmaps)
                UploadSmallerCopies(pixels, texture.Width, texture.Height);
        }

        texture.ReleaseUploadedPixels();
    }

    /// <summary>
    /// A picture that was let go comes back through memory outside the managed heap, handed back at once, as its smaller copies do:
    /// a backdrop shown again would otherwise take megabytes of the game's heap in the frame that shows it.
    /// </summary>
    private unsafe void UploadRefilled(Texture texture)
    {
        var length = texture.Width * texture.Height;
        var memory = NativeMemory.Alloc((nuint)length, (nuint)sizeof(Color32));
        try
        {
            var pixels = new Span<Color32>(memory, length);
            texture.RefillPixels(pixels);
            UploadLevel(0, texture.Width, texture.Height, pixels);
            if (texture.Mipmaps)
                UploadSmallerCopies(pixels, texture.Width, texture.Height);
        }
        finally
        {
            NativeMemory.Free(memory);
        }
    }

    /// <summary>
    /// Every smaller copy down to a single pixel, each halved from the one before in one buffer outside the managed heap, which is
    /// handed back at once: a pool would keep megabytes for the next large picture, which may never come.
    /// </summary>
    private unsafe void UploadSmallerCopies(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        var length = SmallerCopies.FirstLength(width, height);
        var memory = NativeMemory.Alloc((nuint)length, (nuint)sizeof(Color32));
        try
        {
            var buffer = new Span<Color32>(memory, length);
            var source = pixels;
            for (var level = 1; width > 1 || height > 1; level++)
            {
                SmallerCopies.Halve(source, width, height, buffer);
                (width, height) = SmallerCopies.Halved(width, height);
                source = buffer[..(width * height)];
                UploadLevel(level, width, height, source);
            }
        }
        finally
        {
            NativeMemory.Free(memory);
        }
    }

    private void UploadLevel(int level, int width, int height, ReadOnlySpan<Color32> pixels) => gl.TexImage2D(
        GLEnum.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);

    /// <summary>One channel on the device too, read as white with it for alpha, as the picture in colour would be.</summary>
    private void UploadAlpha(AlphaTexture mask, uint width, uint height)
    {
        gl.TexImage2D<byte>(GLEnum.Texture2D, 0, InternalFormat.R8, width, height, 0, GLEnum.Red, GLEnum.UnsignedByte, mask.Alpha);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureSwizzleR, (int)GLEnum.One);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureSwizzleG, (int)GLEnum.One);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureSwizzleB, (int)GLEnum.One);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureSwizzleA, (int)GLEnum.Red);
    }

    /// <summary>
    /// Gives back the picture's room on the device and keeps the rest for another picture, on a texture of the driver's new, since
    /// how an old one was read, such as a mask's channels, would stay with it.
    /// </summary>
    /// <summary>A mesh has been drawn with the picture, which then waits undrawn as long as a mesh does.</summary>
    public bool IsOnMesh { get; set; }

    public GlTexture Emptied()
    {
        Forget();
        IsOnMesh = false;
        gl.DeleteTexture(_handle);
        (_handle, _sampling) = (gl.GenTexture(), null);
        return this;
    }

    public override void Dispose() => gl.DeleteTexture(_handle);
}
