namespace Quillhaven.Kelpmoor.Game.Island.Activities.Prologue;

/// <summary>An upright strip of the slide area, showing part of one slide.</summary>
public sealed class SlideshowMesh(float halfWidth, float halfHeight)
{
    private readonly Vector3[] vertices = new Vector3[4];
    private readonly Vector2[] uvs = new Vector2[4];

    public Mesh mesh { get; } = new() { Vertices = new Vector3[4], Triangles = [0, 1, 2, 2, 1, 3] };

    /// <summary>The edges are fractions of the area's width, from its left.</summary>
    public void Cover(float left, float right, float textureOffset)
    {
        for (var corner = 0; corner < vertices.Length; corner++)
        {
            var (across, up) = (corner < 2 ? left : right, corner % 2);
            vertices[corner] = new((2 * across - 1) * halfWidth, (2 * up - 1) * halfHeight, 0);
            uvs[corner] = new(across + textureOffset, up);
        }

        (mesh.Vertices, mesh.Uv) = (vertices, uvs);
    }
}
