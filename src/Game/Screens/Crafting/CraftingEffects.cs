namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

/// <summary>The burst over a part of the recipe book when something there is done: a craft started, finished or learned.</summary>
public static class CraftingEffects
{
    public const string ResultEffect = "Effects/UIResultParticles";

    private const CameraObjectOverlayManager.TrackingFlags Follow =
        CameraObjectOverlayManager.TrackingFlags.POSITION_XY | CameraObjectOverlayManager.TrackingFlags.SCALE;

    public static void BurstOver(RectTransform target)
    {
        if (CameraObjectOverlayManager.Instance.Exists)
            CameraObjectOverlayManager.Instance.InstantiateAndTrackObject(ResultEffect, target, Follow);
    }
}
