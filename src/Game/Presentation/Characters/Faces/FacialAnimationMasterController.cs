/*
 * Gathers the separate parts of a face into one mesh and then animates that mesh through its UVs.
 * Initialise finds the animator, registers the parts for a simple or full face and builds the
 * mesh, in that order. Each registration appends to the shared source lists and remembers its
 * range of vertices. At each late update the visible face asks its parts for their offsets and
 * rewrites the ranges that changed.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters.Faces;

/// <summary>Merges the parts of a face into one mesh, so that it costs one draw, and slides each over its sprite sheet.</summary>
public sealed class FacialAnimationMasterController : Component
{
    private const string LeftEyeFrame = "eyeLeftFrameControl", RightEyeFrame = "eyeRightFrameControl";
    private const string MouthFrame = "mouthFrameControl", BrowFrame = "eyebrowsLeftFrameControl";

    private readonly List<FacialAnimationComponent> mFaceComponents = [];
    /// <summary>
    /// The UV, position and normal lists run in step, one entry per vertex, so a part's mesh must
    /// have as many UVs and normals as vertices.
    /// </summary>
    private readonly List<Vector2> SourceUVsList = [];
    private readonly List<Vector3> SourcePositionsList = [], SourceNormalsList = [];
    private readonly List<int> SourceTrianglesList = [];
    private Material? mSourceMaterial;
    private Animator? mSourceAnimator;
    private MeshRenderer? mRenderer;

    /// <summary>A pet's face: eyes and a mouth, which do not look about.</summary>
    public bool SimpleFaceSetup { get; set; }

    public bool Initialised { get; private set; }

    public void Initialise()
    {
        if (Initialised)
            return;

        Initialised = true;
        // Must precede registration, which hands the animator to each part.
        mSourceAnimator = GetComponentInParent<Animator>();
        if (SimpleFaceSetup)
            RegisterSimpleFace();
        else
            RegisterFullFace();
        BuildMesh();
    }

    public void RegisterFaceComponent(string partName, string movementParameter, string frameParameter, float u, float v, int maxFrames)
    {
        // Parts are looked for beside this object, under the same parent. One that is absent or
        // has no mesh is skipped, so a face may lack some.
        if (Transform.Parent?.Find(partName)?.SceneObject.GetComponent<MeshRenderer>() is not { Mesh: { } mesh } part)
            return;

        var start = SourceUVsList.Count;
        // The merged mesh has a single material, that of the first part found.
        mSourceMaterial ??= part.Material;
        SourceUVsList.AddRange(mesh.Uv);
        // Each part has its own placement, so its vertices go through world space into this
        // object's space.
        SourcePositionsList.AddRange(mesh.Vertices.Select(vertex =>
            Transform.InverseTransformPoint(part.Transform.TransformPoint(vertex))));
        SourceNormalsList.AddRange(mesh.Normals);
        // Indices count from the part's own first vertex and must be moved past those already
        // merged: after 40 vertices, index 3 becomes 43.
        SourceTrianglesList.AddRange(mesh.Triangles.Select(index => index + start));
        mFaceComponents.Add(new(mSourceAnimator, new(u, v, maxFrames), frameParameter, movementParameter)
        {
            StartVertexIndex = start,
            EndVertexIndex = SourceUVsList.Count,
        });
        // The merged mesh draws this part from now on, so the original is hidden to keep it from
        // being drawn twice.
        part.SceneObject.SetActive(false);
    }

    public void BuildMesh()
    {
        mRenderer = SceneObject.AddComponent<MeshRenderer>();
        mRenderer.Material = mSourceMaterial;
        mRenderer.Mesh = new Mesh
        {
            Vertices = [.. SourcePositionsList],
            Normals = [.. SourceNormalsList],
            Uv = [.. SourceUVsList],
            Triangles = [.. SourceTrianglesList],
        };
        // Sets the first frames at once, so that the raw UVs are not shown until the next late
        // update.
        ShowFrames(mRenderer.Mesh);
    }

    protected override void OnStarted() => Initialise();

    protected override void OnLateUpdate()
    {
        // A face out of view costs nothing, and catches up when seen because offsets are worked
        // out from the animator's current values.
        if (mRenderer is { IsVisible: true, Mesh: { } mesh })
            ShowFrames(mesh);
    }

    private void ShowFrames(Mesh mesh)
    {
        var dynamicUVs = mesh.Uv;
        var changed = false;
        foreach (var part in mFaceComponents)
        {
            if (!part.UpdateOffsets())
                continue;

            changed = true;
            // The end is exclusive. The offset is added to the source UVs, so it replaces the last
            // one.
            for (var i = part.StartVertexIndex; i < part.EndVertexIndex; i++)
                dynamicUVs[i] = SourceUVsList[i] + part.Offset;
        }

        if (changed)
            mesh.Uv = dynamicUVs;
    }

    private void RegisterSimpleFace()
    {
        // A width of 0.5 gives two columns, so frame 3 is row 1, column 1, an offset of (0.5,
        // -0.25). The empty movement name keeps the eyes from looking about.
        RegisterFaceComponent("eyes_left", "", LeftEyeFrame, 0.5f, 0.25f, 6);
        RegisterFaceComponent("eyes_right", "", RightEyeFrame, 0.5f, 0.25f, 6);
        RegisterFaceComponent("mouth", "", MouthFrame, 0.25f, 0.25f, 4);
    }

    private void RegisterFullFace()
    {
        // With a height of 0 the row has no effect: 0.3125 gives three columns, so frame 4 shows
        // the same cell as frame 1.
        RegisterFaceComponent("eyelash_left", "", LeftEyeFrame, 0.3125f, 0, 7);
        RegisterFaceComponent("eyelash_right", "", LeftEyeFrame, 0.3125f, 0, 7);
        RegisterFaceComponent("eyes_left", "eyeLeftMovementControl", LeftEyeFrame, 0.25f, 0.125f, 7);
        RegisterFaceComponent("eyes_right", "eyeRightMovementControl", RightEyeFrame, 0.25f, 0.125f, 7);
        RegisterFaceComponent("mouth", "", MouthFrame, 0.125f, 0.125f, 7);
        RegisterFaceComponent("eyebrow_left", "eyebrowLeftMovementControl", BrowFrame, 0.25f, 0.125f, 7);
        RegisterFaceComponent("eyebrow_right", "eyebrowRightMovementControl", BrowFrame, 0.25f, 0.125f, 7);
    }
}
