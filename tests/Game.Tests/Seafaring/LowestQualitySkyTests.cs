using Quillhaven.Kelpmoor.Engine.Tests.Rendering;
using Quillhaven.Kelpmoor.Templates;
using Quillhaven.Kelpmoor.Templates.Kit;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

/// <summary>
/// At the lowest quality the sky's corners read its clouds and each pixel only sharpens their edges: the clouds over the horizon must
/// still stand out of the clear sky, and cover about as much of it as they do where each pixel reads them.
/// </summary>
public sealed class LowestQualitySkyTests
{
    private const int Width = 160, Height = 48;

    /// <summary>Redder than this in levels of 255, against the day's sky-blue, a pixel is white cloud.</summary>
    private const float Cloud = 225;

    [SkippableFact]
    public void TheCloudsStandOutAndCoverAsMuch() => Darkroom.Run(() =>
    {
        GameSetup.RegisterResources();
        var sky = SceneManager.Build(GameInitialisationManager.MainMenuScene)
            .Select(root => root.GetComponentInChildren<SkyCylinder>(true)).Single(found => found is not null)!
            .SceneObject.Instantiate().RequireComponent<SkyCylinder>();
        // The hour's gradient, as the day's sky-blue throughout.
        Shader.SetGlobalTexture("_skyGradientTexture", Texture.Paint(4, 4, _ => Palette.Sky));
        var best = Redness(Photograph(sky, 0));
        var lowest = Redness(Photograph(sky, QualitySettings.LowestLevel));

        var (bestCloud, lowestCloud) = (Share(best, Cloud), Share(lowest, Cloud));
        Assert.True(bestCloud is > 0.02f and < 0.5f, $"{bestCloud} of the view is cloud where each pixel reads the clouds");
        Assert.True(MathF.Abs(lowestCloud - bestCloud) < 0.3f * bestCloud, $"{lowestCloud} of the view is cloud against {bestCloud}");
    });

    /// <summary>Round the horizon ahead, a little above it, at noon: where the band of clouds lies.</summary>
    private static Texture Photograph(SkyCylinder sky, int level)
    {
        var was = QualitySettings.Level;
        QualitySettings.Level = level;
        try
        {
            sky.OverTheWaves(false);
            var camera = SceneObject.Create("Camera").AddComponent(new Camera { FieldOfView = 30 });
            (camera.Transform.Position, camera.Transform.EulerAngles) = (sky.Transform.Position, new Vector3(-8, 0, 0));
            var picture = camera.Capture(Width, Height, samples: 1);
            camera.SceneObject.DestroyImmediate();
            return picture;
        }
        finally
        {
            QualitySettings.Level = was;
        }
    }

    /// <summary>Of each pixel, in levels of 255.</summary>
    private static float[] Redness(Texture picture) => [.. picture.Pixels.ToArray().Select(pixel => (float)pixel.R)];

    private static float Share(float[] brightness, float above) => brightness.Count(value => value > above) / (float)brightness.Length;
}
