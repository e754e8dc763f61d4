namespace Quillhaven.Kelpmoor.Game.Presentation.Characters.Faces;

/// <summary>A face part whose frame and look are the positions of two animated nodes.</summary>
public class FacialAnimationControlLegacy : FacePartControl
{
    public Transform? SourceMovementNode, SourceFrameNode;

    protected override Vector2 CurrentOffset()
    {
        var frame = SourceFrameNode.Exists ? -100 * SourceFrameNode.LocalPosition.X : 0;
        var movement = SourceMovementNode.Exists ? SourceMovementNode.LocalPosition * 10 : Vector3.Zero;
        return Sheet.Offset(frame, new(-movement.X, movement.Y), new(MaxX, MaxY));
    }
}
