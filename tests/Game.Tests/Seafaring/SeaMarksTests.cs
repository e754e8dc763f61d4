using Quillhaven.Kelpmoor.Engine.Tests.Rendering;
using Quillhaven.Kelpmoor.Game.Sea.Map;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

/// <summary>
/// The sea is drawn after what is solid, and a mark on it, such as the boat's wake, after the sea, whatever its depth. The mark must
/// still show only on the water.
/// </summary>
public sealed class SeaMarksTests
{
    private const int Side = 32;
    private const float View = 20;

    [SkippableFact]
    public void AMarkShowsOnTheWaterEvenFromBelowItButNeverOverWhatStandsInFront() => Darkroom.Run(() =>
    {
        GameSetup.RegisterResources();
        var tile = Resources.Load<SceneObject>("SailingObjects/SeaHexagon").Instantiate().RequireComponent<SeaGridHexagon>();
        tile.BuildGeometry();
        Square(new Material(Shader.Find("Unlit")) { Color = Color.Red }, height: 5, x: -View / 4, width: View / 2);
        var water = Photograph();

        Square(Resources.Load<Material>("SeaTrailMaterial"), height: -5, x: 0, width: View);
        var marked = Photograph();

        Assert.Equal((Color.Red, Color.Red), (At(water, -View / 4), At(marked, -View / 4)));
        Assert.NotEqual(At(water, View / 4), At(marked, View / 4));
    });

    /// <summary>A flat square over the middle of the tile, seen from straight above.</summary>
    private static MeshRenderer Square(Material material, float height, float x, float width)
    {
        var mesh = Mesh.Plane(1);
        mesh.Colors = [.. Enumerable.Repeat(Color.White, mesh.Vertices.Length)];
        var square = SceneObject.Create("Square").AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        (square.Transform.Position, square.Transform.LocalScale) = (new Vector3(x, height, 0), new Vector3(width, 1, View));
        return square;
    }

    private static Texture Photograph()
    {
        var camera = SceneObject.Create("Camera").AddComponent(new Camera { Orthographic = true, OrthographicSize = View / 2 });
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0, 50, 0), new Vector3(90, 0, 0));
        var picture = camera.Capture(Side, Side, samples: 1);
        camera.SceneObject.DestroyImmediate();
        return picture;
    }

    /// <summary>The pixel at the middle row, this far east.</summary>
    private static Color At(Texture picture, float x) => picture.GetPixel((int)((x / View + 0.5f) * Side), Side / 2);
}
