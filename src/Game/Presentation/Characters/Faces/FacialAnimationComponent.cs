namespace Quillhaven.Kelpmoor.Game.Presentation.Characters.Faces;

/// <summary>One part of a face, such as an eye: a run of vertices whose frame follows an animator's parameters.</summary>
public sealed class FacialAnimationComponent(Animator? mSourceAnimator, FaceSheet sheet, string frameParameter, string movementParameter)
{
    private readonly bool mMovementEnabled = movementParameter.Length > 0;
    private readonly AnimatorId mFrameParamId = frameParameter;
    private readonly AnimatorId mMovementXId = movementParameter + "X", mMovementYId = movementParameter + "Y";

    public int StartVertexIndex { get; init; }

    /// <summary>Exclusive.</summary>
    public int EndVertexIndex { get; init; }

    public Vector2 Offset { get; private set; } = new(-10000);

    /// <summary>Returns whether <see cref="Offset"/> changed.</summary>
    public bool UpdateOffsets()
    {
        if (!mSourceAnimator.Exists)
            return false;

        var look = mMovementEnabled ? new(-mSourceAnimator.GetFloat(mMovementXId), mSourceAnimator.GetFloat(mMovementYId)) : Vector2.Zero;
        var before = Offset;
        Offset = sheet.Offset(mSourceAnimator.GetFloat(mFrameParamId), look, Vector2.One);
        return Offset != before;
    }
}
