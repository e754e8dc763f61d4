/*
 * Declares the floor and ceiling holders as bare objects with one mesh builder each; no geometry
 * is set here.
 */
namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The holders of a subsection's generated meshes.</summary>
internal static class GroundTemplates
{
    [Template("GridFloor")]
    private static SceneObject Floor() => new SceneObject().With(new GridModularMeshBuilder());

    [Template("GridCeiling")]
    private static SceneObject Ceiling() => new SceneObject().With(new GridCeilingMeshBuilder());
}
