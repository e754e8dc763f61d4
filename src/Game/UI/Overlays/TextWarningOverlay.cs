namespace Quillhaven.Kelpmoor.Game.UI.Overlays;

/// <summary>A few words that spring up over something in the world, and soon go away.</summary>
public sealed class TextWarningOverlay : UIBehaviour
{
    private const float GrowSeconds = 0.5f;
    private const float StaySeconds = 3.5f;
    private const float ShrinkSeconds = 0.3f;
    private const float LifeSeconds = 4.1f;

    public required Text WarningText;

    private Vector3 mWorldPosition;

    public void SetupMessage(string message, Vector3 worldPosition)
    {
        WarningText.Value = message;
        mWorldPosition = worldPosition;
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenLocalScale(1, GrowSeconds).Eased(Ease.ElasticOut);
        Transform.TweenLocalScale(0, ShrinkSeconds).Eased(Ease.QuadIn).Delayed(StaySeconds);
        SceneObject.Destroy(LifeSeconds);
    }

    protected override void OnLateUpdate()
    {
        RectTransform.PlaceOverVisibleWorldPoint(mWorldPosition);

        // Nudged in from an edge, but not fetched back once it has been put out of view.
        var nudge = RootUGUICanvas.Instance.GetOffsetToBeContainedInScreen(RectTransform, includeChildren: true);
        if (nudge.Length() < RootUGUICanvas.Instance.CanvasHeight / 2)
            RectTransform.AnchoredPosition += nudge;
    }
}
