using Quillhaven.Kelpmoor.Engine.Tests.Rendering;
using Quillhaven.Kelpmoor.Game.Sea.Map;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

/// <summary>
/// At the lowest quality the sea's fine lines are worked out at each pixel rather than read: the water must still show them across
/// the surface, and be about as bright on the whole as the lines read at the best quality leave it.
/// </summary>
public sealed class LowestQualitySeaTests
{
    private const int Side = 96;
    private const float View = 120;

    [SkippableFact]
    public void TheSeaKeepsItsLinesAndItsBrightness() => Darkroom.Run(() =>
    {
        GameSetup.RegisterResources();
        var tile = Resources.Load<SceneObject>("SailingObjects/SeaHexagon").Instantiate().RequireComponent<SeaGridHexagon>();
        tile.BuildGeometry();
        var best = Brightness(Photograph(0));
        var lowest = Brightness(Photograph(QualitySettings.LowestLevel));

        Assert.True(Fineness(best) > 1, $"the lines read at the best quality change {Fineness(best)} levels a pixel");
        Assert.True(Fineness(lowest) > 0.5f * Fineness(best), $"the lines change {Fineness(lowest)} levels a pixel against {Fineness(best)}");
        Assert.True(MathF.Abs(lowest.Average() - best.Average()) < 5, $"the sea averages {lowest.Average()} against {best.Average()}");
    });

    /// <summary>From straight above, the middle of the tile, where the sea is open.</summary>
    private static Texture Photograph(int level)
    {
        var was = QualitySettings.Level;
        QualitySettings.Level = level;
        try
        {
            var camera = SceneObject.Create("Camera").AddComponent(new Camera { Orthographic = true, OrthographicSize = View / 2 });
            (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0, 50, 0), new Vector3(90, 0, 0));
            var picture = camera.Capture(Side, Side, samples: 1);
            camera.SceneObject.DestroyImmediate();
            return picture;
        }
        finally
        {
            QualitySettings.Level = was;
        }
    }

    /// <summary>Of each pixel, in levels of 255.</summary>
    private static float[] Brightness(Texture picture) =>
        [.. picture.Pixels.ToArray().Select(pixel => (pixel.R + pixel.G + pixel.B) / 3f)];

    /// <summary>
    /// How much the brightness changes from one pixel to the next along the rows, on average: the swell's broad changes add little to
    /// it, the lines most of it.
    /// </summary>
    private static float Fineness(float[] brightness) =>
        Enumerable.Range(0, brightness.Length - 1).Where(i => (i + 1) % Side != 0).Average(i => MathF.Abs(brightness[i + 1] - brightness[i]));
}
