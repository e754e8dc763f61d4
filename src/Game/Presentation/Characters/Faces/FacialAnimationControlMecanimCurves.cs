namespace Quillhaven.Kelpmoor.Game.Presentation.Characters.Faces;

/// <summary>A face part that follows the float parameters of the animator above it.</summary>
public sealed class FacialAnimationControlMecanimCurves : FacePartControl
{
    public string SourceMovementPropertyName = "", SourceFramePropertyName = "";

    private FacialAnimationComponent? part;

    protected override Vector2 CurrentOffset()
    {
        part ??= new(GetComponentInParent<Animator>(), Sheet, SourceFramePropertyName, SourceMovementPropertyName);
        part.UpdateOffsets();
        return part.Offset;
    }
}
