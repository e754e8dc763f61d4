namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>One draw call. Its ranges refer to the lists of the <see cref="RenderPass"/> that holds it.</summary>
public struct DrawCommand
{
    public Material Material;

    /// <summary>Null for a range of the pass's own geometry.</summary>
    public Mesh? Mesh;

    public int SubMesh;
    public int FirstIndex;
    public int IndexCount;
    public int FirstInstance;
    public int InstanceCount;
    public int FirstJoint;
    public int JointCount;

    /// <summary>A negative scale has turned the faces anticlockwise.</summary>
    public bool Mirrored;

    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? Texture;

    public Rect? Scissor;

    /// <summary>
    /// Drawn flat on the screen at the screen's own scale, as the screen's interface is, rather than somewhere in the world, where it
    /// may lie far off and be drawn far smaller than its pictures.
    /// </summary>
    public bool FacesTheScreen;

    /// <summary>No shadow can fall on what it draws, so it is drawn without the pass's shadow keywords and their reads.</summary>
    public bool Unshadowed;
}
