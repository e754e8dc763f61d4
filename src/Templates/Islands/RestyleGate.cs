/*
 * Shapes a still garden gate from primitives (two capped posts, a flowered arch and a slatted
 * gate), joins them into one model and returns it as a scene object with no behaviour attached.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The garden gate that stands for the home island's own look among the restyle options.</summary>
internal static class RestyleGate
{
    [Template(Folder + "HomeIslandGate")]
    private static SceneObject HomeIslandGate()
    {
        var posts = Shape.Box(0.16f, 1.3f, 0.16f, bevel: 0.03f).At(0.6f, 0, 0).MirrorX().Paint(Palette.Oak, Palette.Bark)
            + Shape.Ball(0.11f, 6).Raised(1.36f).At(0.6f, 0, 0).MirrorX().Paint(Palette.Teal);
        var arch = Shape.Arch(1.36f, 0.42f, 0.12f).Raised(1.2f).Paint(Palette.Cream, Palette.Parchment)
            + Flowers.Flower(Palette.Blossom).Scale(1.4f).At(0.3f, 1.55f, -0.08f).MirrorX();
        // Five slats 0.24 apart span 4 × 0.24 + 0.08 = 1.04, which is the width of the rails and
        // of the gap between the posts.
        var gate = Shape.Box(0.08f, 0.7f, 0.05f).Row(5, 0.24f).Raised(0.15f).Paint(Palette.Teal)
            + Shape.Box(1.04f, 0.08f, 0.06f).AtHeights(0.3f, 0.72f).Paint(Palette.DeepTeal);
        return (posts + arch + gate).Crooked(0.03f).Grounded().ToObject();
    }
}
