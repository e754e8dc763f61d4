namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>
/// The picture projected over the scene from above, and what the corners take from it at the lowest quality, where they work the
/// clouds' shadows out from their place rather than read the picture: the light where no cloud is, and how much a cloud's middle
/// takes of it.
/// </summary>
public static class ProjectedLight
{
    /// <summary>The cloud picture's clouds are grey, #777, on white at their middle.</summary>
    public const float CloudDepth = 1 - 0x77 / 255f;

    private const string PictureName = "_ScrollTex", CloudLightName = "_CloudLight";

    /// <summary>Drifting cloud shadows, white where no cloud is.</summary>
    public static void SetClouds(Texture picture) => Set(picture, new Vector4(1, CloudDepth, 0, 0));

    /// <summary>A white picture, none (which reads as white), or a lantern's glow, which the corners never work out.</summary>
    public static void SetPlain(Texture? picture) => Set(picture, new Vector4(1, 0, 0, 0));

    /// <summary>Takes the clouds' shadows off one material.</summary>
    public static void TakeCloudsOff(Material material)
    {
        material.SetTexture(PictureName, Texture.White);
        material.SetVector(CloudLightName, new Vector4(1, 0, 0, 0));
    }

    private static void Set(Texture? picture, Vector4 cloudLight)
    {
        Shader.SetGlobalTexture(PictureName, picture);
        Shader.SetGlobalVector(CloudLightName, cloudLight);
    }
}
