/*
 * Keeps a priced button floating over a building site until the work is skipped or the marker is
 * hidden. Show gives it a world position and the action for a press, and
 * UpdateConstructionProgress must be called with the time left to keep the price current.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

/// <summary>The button over a building site that finishes the work at once, for pearls.</summary>
public sealed class ConstructionSpeedUpMarker : UIBehaviour
{
    private const float BoxHeight = 58;

    public required Text UpgradeCostText;
    public required RectTransform Box;

    private Vector3 mTrackPosition;
    private Action? mSkipConfirmedDelegate;
    private int? mShownCost;

    public void Show(Vector3 position, Action? skipConfirmedDelegate)
    {
        (mTrackPosition, mSkipConfirmedDelegate) = (position, skipConfirmedDelegate);
        Transform.GrowIn();
    }

    public void UpdateConstructionProgress(float secs)
    {
        var cost = GameStateManager.Instance.CalculateCostForTimeSkip(secs);
        // The price is rewritten only when it changes; mShownCost starts as null, so a first cost
        // of 0 is shown too.
        if (cost != mShownCost)
            UpgradeCostText.Value = cost.ToString(CultureInfo.InvariantCulture);
        mShownCost = cost;
    }

    public void SkipConstructionPressed() => mSkipConfirmedDelegate?.Invoke();

    public void Hide()
    {
        // Cleared before the animation, so a press while the marker shrinks does nothing.
        mSkipConfirmedDelegate = null;
        Transform.ShrinkAway().OnComplete(() => SceneObject.Destroy());
    }

    protected override void OnStarted() => Box.AnchoredPosition = new Vector2(0, BoxHeight);

    /// <summary>
    /// Placed again each frame, so the marker stays one unit above its site as the view moves.
    /// </summary>
    protected override void OnLateUpdate() => RectTransform.PlaceOverVisibleWorldPoint(mTrackPosition + Vector3.Up);
}
