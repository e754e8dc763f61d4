namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// The lesson's tooltips. One pinned to a fitting pauses the shift and lets only that fitting be used until its step is done.
public sealed partial class RestaurantHurryObject
{
    private const float TutorialPanSeconds = 0.5f;

    /// <summary>
    /// Where a tooltip stands above what it points at: where a group's pin stands, so that its tail meets the top of the pin and hides none
    /// of it; and a unit over a fitting that has no pin, so that its tail meets the fitting and not the table behind it.
    /// </summary>
    public static readonly Vector3 TooltipOffset = new(0, 2, 0), FittingTooltipOffset = new(0, 1, 0);

    public void ShowTutorial(string text, Vector3 worldPosition)
    {
        TooltipController.Instance.ShowAtWorldPos(text, worldPosition, DynamicAtlasManager.eItemType.Skill, TooltipController.NoIcon);
        RestaurantMiniGameUI.Instance.ShowTutorial();
        mGameState = eGameState.SHOWING_TUTORIAL;
        BasicCameraController.Instance.AnimateToPosition(InsideRoomView(worldPosition), TutorialPanSeconds, Ease.QuadInOut);
        Party.CancelAllMovement();
    }

    public void ShowScreenSpaceTutorial(string text, Vector2 screenPosition) =>
        TooltipController.Instance.ShowAtScreenPos(text, screenPosition, restrictToScreen: true);

    public void HideTutorial()
    {
        if (RestaurantMiniGameUI.Instance.Exists)
            RestaurantMiniGameUI.Instance.HideTutorial();
        TooltipController.Instance.Hide();
        mGameState = eGameState.PLAYING;
    }

    /// <summary>From a table to the pin over its group, which stands over the table top.</summary>
    public static Vector3 OverPin(RestaurantHurryTableAndChairsObject? table) => table is null
        ? TooltipOffset
        : table.Table.Transform.Position - table.Transform.Position + RestaurantCustomerGroup.markerTableOffset;

    public SceneObject? GetOrderDeliveryObject() => mOrderReceivers.FirstOrDefault()?.SceneObject;

    public RestaurantDirtyDishesObject? FirstDishTrolley => mDirtyDishReceiverObjects.FirstOrDefault();

    /// <summary>A touch on the lesson's catcher: the held-order step waits for any touch, the others for their fitting.</summary>
    public void TutorialScreenTouched(Vector2 screenPosition)
    {
        if (mTutorialHolder is not { } tutorial)
            return;

        if (tutorial.ListenForScreenTouch)
        {
            tutorial.HitScreen(screenPosition);
            return;
        }

        var ray = BasicCameraController.Instance.MainCamera.ScreenPointToRay(screenPosition);
        if (Physics.Raycast(ray, out var hit))
            tutorial.HitSceneObject(hit.SceneObject, screenPosition);
    }
}
