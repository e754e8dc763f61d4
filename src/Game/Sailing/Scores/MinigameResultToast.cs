/*
 * Pops a label up to full size over one second, then shrinks it to nothing in half a second and
 * destroys it. Each update keeps it over a point in another object's space, so it follows that
 * object until it flies to the score box.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Scores;

/// <summary>A few characters that pop up over an object, then shrink away or fly to the score box.</summary>
public sealed class MinigameResultToast : UIBehaviour
{
    private const float StartScale = 0.1f, PopSeconds = 1, LeaveSeconds = 0.5f;

    public required List<Text> Labels;
    public AnimateOutStyleType AnimateOutStyle;

    private Transform? mRelativeTransform;
    private Vector3 mLocalPos;

    public enum AnimateOutStyleType
    {
        ZoomToResultsBox,
        ScaleDown,
    }

    public void DisplayAtPosition(Vector3 position, string label, Transform relativeTransform)
    {
        (mLocalPos, mRelativeTransform) = (position, relativeTransform);
        Labels.ForEach(text => text.Value = label);
        Transform.LocalScale = new(StartScale);
        Transform.TweenLocalScale(1, PopSeconds).Eased(Ease.ElasticOut).OnComplete(AnimateOut);
    }

    protected override void OnUpdate()
    {
        if (mRelativeTransform.Exists)
            RectTransform.PlaceOverWorldPoint(mRelativeTransform.TransformPoint(mLocalPos));
    }

    private void AnimateOut()
    {
        Transform.TweenLocalScale(0, LeaveSeconds).Eased(Ease.QuadIn).OnComplete(() => SceneObject.Destroy());
        // The flight is an extra: without a score box or a RectTransform parent, the toast just
        // shrinks in place.
        if (AnimateOutStyle != AnimateOutStyleType.ZoomToResultsBox || !MinigameScoreBox.Instance.Exists || Transform.Parent is not RectTransform parent)
            return;

        // Otherwise OnUpdate would keep putting the toast back over its object and undo the
        // flight.
        mRelativeTransform = null;
        var scoreBox = RootUGUICanvas.Instance.GetScreenPositionInTransform(parent, MinigameScoreBox.Instance.GetTargetPosition());
        RectTransform.TweenAnchoredPosition(scoreBox, LeaveSeconds).Eased(Ease.QuadIn);
    }
}
