/*
 * Lays four strips of sea and four of cloud around the map's edges. BuildBorders measures all the
 * tiles through GetScrollBounds, and CreateSeaBounds makes each strip as a row of quads under the
 * builder. ShowBorders switches their renderers and keeps the choice in bordersShown, so strips
 * built later start out in the same state.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Map;

// Strips of sea and cloud that hide where the map ends.
public sealed partial class SeaSceneBuilder
{
    private const float BorderQuadLength = 50;
    private const float BorderReach = 500, SideSeaWidth = 250, SideSkyWidth = 550;
    private const float SkyBorderHeight = 20;

    private readonly List<SceneObject> mSeaAndSkyBorders = [];

    /// <summary>
    /// In the close view the clouds have thinned to nothing and the waves and the far sea lie over the map's sea, so the strips, whose
    /// boxes span the map and are never culled, are left out there.
    /// </summary>
    private bool bordersShown = true;

    private void BuildBorders()
    {
        const float x = XSeaUnitSize, y = YSeaUnitSize;
        var bounds = GetScrollBounds(onlyActive: false);
        // The scroll bounds include the map's shift, but the strips are children of the builder,
        // so the shift is taken off again.
        var (min, max) = (bounds.Min - MapShift, bounds.Max - MapShift);
        var (far, near) = (max.Z + BorderReach, min.Z - BorderReach);
        // The strips overlap the outer tiles so that no gap shows. The bounds end 75 outside the
        // outermost centres, so the side seas reach in to 45 from those centres, and the side
        // clouds right up to them.
        SceneObject[] seas =
        [
            CreateSeaBounds("sea_border1", SeaMaterial, min.X + 0.2f * x, min.X + 0.2f * x - SideSeaWidth, far, near, false),
            CreateSeaBounds("sea_border2", SeaMaterial, max.X - 0.2f * x + SideSeaWidth, max.X - 0.2f * x, far, near, false),
            CreateSeaBounds("sea_border3", SeaMaterial, min.X, max.X, min.Z + y, min.Z + y - BorderReach, true),
            CreateSeaBounds("sea_border4", SeaMaterial, min.X, max.X, max.Z - y + BorderReach, max.Z - y, true),
        ];
        SceneObject[] skies =
        [
            CreateSeaBounds("sky_border1", CloudMaterial, min.X + 0.5f * x, min.X + 0.5f * x - SideSkyWidth, far, near, false),
            CreateSeaBounds("sky_border2", CloudMaterial, max.X - 0.5f * x + SideSkyWidth, max.X - 0.5f * x, far, near, false),
            CreateSeaBounds("sky_border3", CloudMaterial, min.X, max.X, min.Z + 1.1f * y, min.Z + 1.1f * y - BorderReach, true),
            CreateSeaBounds("sky_border4", CloudMaterial, min.X, max.X, max.Z - 1.1f * y + BorderReach, max.Z - 1.1f * y, true),
        ];
        // Raises the clouds above the sea strips, to the height that a tile's own clouds have by
        // default.
        foreach (var sky in skies)
            sky.Transform.LocalPosition = Vector3.Up * SkyBorderHeight;
        mSeaAndSkyBorders.AddRange([.. seas, .. skies]);
        ShowBorders(bordersShown);
    }

    private void ShowBorders(bool shown)
    {
        bordersShown = shown;
        foreach (var strip in mSeaAndSkyBorders)
        {
            // A strip may have been destroyed while it is still in the list.
            if (strip.Exists)
                strip.RequireComponent<MeshRenderer>().Enabled = shown;
        }
    }

    /// <summary>
    /// Runs along X from right when vertical, and along Z from bottom otherwise. The faces look up
    /// only if top is above bottom in a vertical strip, or right is the greater X in the other
    /// kind.
    /// </summary>
    private SceneObject CreateSeaBounds(string name, Material material, float right, float left, float top, float bottom, bool vertical)
    {
        // Rounded up, so a strip may overshoot its far end by less than one quad: a length of 1120
        // takes 23 quads and covers 1150.
        var quads = (int)MathF.Ceiling(MathF.Abs(vertical ? right - left : bottom - top) / BorderQuadLength);
        var (corners, uv, triangles) = (new List<Vector3>(), new List<Vector2>(), new List<int>());
        for (var quad = 0; quad < quads; quad++)
        {
            var first = corners.Count;
            for (var end = 0; end <= 1; end++)
            {
                var along = (vertical ? right : bottom) + (quad + end) * BorderQuadLength;
                corners.AddRange(vertical ? [new(along, 0, bottom), new(along, 0, top)] : [new(right, 0, along), new(left, 0, along)]);
                // Each quad spans the whole texture, once along the strip and once across its full
                // width.
                uv.AddRange([new(end, 0), new(end, 1)]);
            }

            triangles.AddRange([first, first + 1, first + 2, first + 2, first + 1, first + 3]);
        }

        var mesh = new Mesh
        {
            Name = "seaborder_mesh",
            Vertices = [.. corners],
            Uv = [.. uv],
            Colors = [.. corners.Select(_ => SeaGridHexagon.DarkColor)],
            Triangles = [.. triangles],
        };
        var strip = SceneObject.Create(name).With(new MeshRenderer { Mesh = mesh, Material = material, CastsShadows = false });
        strip.Transform.SetParent(Transform, false);
        return strip;
    }
}
