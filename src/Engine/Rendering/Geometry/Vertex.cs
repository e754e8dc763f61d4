/*
 * Packs a mesh corner's values in the order the fields are declared, so moving one changes the
 * byte layout.
 */
using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Geometry;

/// <summary>One vertex as the graphics device receives it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Color32 color, Vector2 uv = default, Vector2 uv2 = default)
{
    public Vector3 Position = position;
    /// <summary>
    /// Up unless an initializer replaces it; a default Vertex has zero here.
    /// </summary>
    public Vector3 Normal = Vector3.UnitY;
    public Color32 Color = color;
    public Vector2 Uv = uv;
    public Vector2 Uv2 = uv2;
    public float Joint;
}
