namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>Upkeep of the render textures that the engine keeps from frame to frame.</summary>
internal static class RenderTargets
{
    /// <summary>The kept target, replaced first if it isn't what is asked for.</summary>
    public static RenderTexture Fit(
        ref RenderTexture? kept, int width, int height, int samples = 1, bool isShadowMap = false, bool isScreen = false,
        TextureFilter filter = TextureFilter.Smooth)
    {
        if (kept is not null && (kept.Width, kept.Height, kept.Samples, kept.Filter) == (width, height, samples, filter))
            return kept;
        kept?.Destroy();
        return kept = new RenderTexture(width, height) { Samples = samples, IsShadowMap = isShadowMap, IsScreen = isScreen, Filter = filter };
    }
}
