/*
 * Slides one face part over its sprite sheet by shifting the UVs of its own mesh. A subclass
 * supplies the offset in CurrentOffset, and the mesh is rewritten only when that changes.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters.Faces;

/// <summary>Animates a single face part that is drawn by itself.</summary>
public abstract class FacePartControl : Component
{
    public float USeparation = 0.25f, VSeparation = 0.25f;
    public int MaxFrames = 5;
    public float MaxX = 0.5f, MaxY = 0.5f;

    private Mesh mesh = new();
    private Vector2[] sourceUVs = [];
    /// <summary>
    /// Far from any real offset, so that the first update writes the UVs.
    /// </summary>
    private Vector2 lastOffset = new(-10000);

    protected FaceSheet Sheet => new(USeparation, VSeparation, MaxFrames);

    protected abstract Vector2 CurrentOffset();

    protected override void OnStarted()
    {
        if (GetComponent<MeshRenderer>() is not { Mesh: { } shared } renderer)
            return;

        sourceUVs = shared.Uv;
        // Copied so that the shift does not move other faces that share the mesh.
        renderer.Mesh = mesh = shared.Copy();
        mesh.Uv = [.. sourceUVs];
    }

    protected override void OnUpdate()
    {
        var offset = CurrentOffset();
        if (offset == lastOffset)
            return;

        lastOffset = offset;
        var uvs = mesh.Uv;
        // Adds to the source UVs, not the current ones, so that offsets don't pile up.
        for (var i = 0; i < uvs.Length; i++)
            uvs[i] = sourceUVs[i] + offset;
        mesh.Uv = uvs;
    }
}
