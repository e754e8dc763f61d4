namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>How much drawing may cost, from level 0 (the best) to <see cref="LowestLevel"/>.</summary>
public static class QualitySettings
{
    public const int LowestLevel = 3;

    private static readonly (int Samples, int ShadowMapSize)[] Levels = [(4, 3072), (4, 2048), (2, 2048), (1, 1536)];

    /// <summary>Setting it also sets <see cref="AntiAliasing"/>.</summary>
    public static int Level
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, LowestLevel);
            AntiAliasing = Levels[field].Samples;
        }
    }

    /// <summary>Samples for each pixel of the screen; 1 or less is none.</summary>
    public static int AntiAliasing { get; set; } = Levels[0].Samples;

    public static int ShadowMapSize => Levels[Level].ShadowMapSize;

    public static bool SoftShadows => Level < LowestLevel;

    /// <summary>When set, how far from the camera shadows reach, in place of each light's own distance.</summary>
    public static float? ShadowDistance { get; set; }
}
