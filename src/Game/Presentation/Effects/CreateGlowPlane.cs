/*
 * Builds a four-cornered mesh at start, its two triangles sharing the edge between corners 1 and
 * 2; GlowColor is read only then, so set it earlier.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Lays a flat, coloured glow, two units across.</summary>
public sealed class CreateGlowPlane : Component
{
    public required SceneObject ChildPlane;
    public Color GlowColor;

    protected override void OnStarted() => ChildPlane.RequireComponent<MeshRenderer>().Mesh = new Mesh
    {
        Vertices = [new(1, 0, 1), new(1, 0, -1), new(-1, 0, 1), new(-1, 0, -1)],
        Uv = [new(1, 1), new(1, 0), new(0, 1), new(0, 0)],
        Colors = [GlowColor, GlowColor, GlowColor, GlowColor],
        Triangles = [0, 1, 2, 2, 1, 3],
    };
}
