namespace Quillhaven.Kelpmoor.Game.UI.Overlays;

/// <summary>A few words that spring up over something in the world, and soon go away.</summary>
public sealed class TextWarningOverlay : UIBehaviour
{
    private const float GrowSeconds = 0.5f;
    private const float StaySeconds = 3.5f;
    private const float ShrinkSeconds = 0.3f;
    private const float LifeSeconds = 4.1f;

    /// <summary>Screen pixels between the words and the interface along the top.</summary>
    private const float InterfaceClearance = 8;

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
        StepBelowTopInterface();
    }

    /// <summary>Drops the words below the menu button and the counters wherever they would cover them.</summary>
    private void StepBelowTopInterface()
    {
        var seen = CanvasGeometry.ScreenRect(RectTransform, includeChildren: true);
        if (seen.Height <= 0 || !MainMenuController.Instance.Exists)
            return;

        var interfaceRects = MainMenuController.Instance.TopInterfaceScreenRects().Where(rect => rect.Width > 0).ToList();
        var (bottom, top, drop) = (seen.Y, seen.YMax, 0f);
        for (var pass = 0; pass <= interfaceRects.Count; pass++)
        {
            var covered = interfaceRects.Where(rect => rect.X < seen.XMax && rect.XMax > seen.X && rect.Y - InterfaceClearance < top && rect.YMax > bottom)
                .Select(rect => rect.Y - InterfaceClearance).DefaultIfEmpty(float.NaN).Min();
            if (float.IsNaN(covered))
                break;

            drop += top - covered;
            (bottom, top) = (bottom - (top - covered), covered);
        }

        if (drop > 0)
        {
            var perPixel = CanvasGeometry.BoundsIn(RootUGUICanvas.Instance.RootLayoutObject, RectTransform, includeChildren: true).Size.Y / seen.Height;
            RectTransform.AnchoredPosition -= new Vector2(0, drop * perPixel);
        }
    }
}
