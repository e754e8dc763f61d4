using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Build;

// What play on any island makes the first time it wants it, made while the screen still covers the island.
public static partial class IslandTemplateWarmer
{
    /// <summary>
    /// Covered frames to let pass first: the island starts in the one after its build and is first drawn in the next, the longest
    /// that the cover hides, and its looks are readied in those after.
    /// </summary>
    private const int FramesBeforePlayIsReadied = 4;

    /// <summary>
    /// The cross that a tap where the party can't go shows (made once, for every island), the sound of steps on every floor, the sparkles of the
    /// missions' bar, the interface's and tooltip's sounds, one a frame, the tooltip's first label, and then a fade played through. Each was made in
    /// play at its first use, on any island: the cross in a frame of half a megabyte, the sparkles in 3 KB of the frame that highlighted a mission's
    /// progress, the tooltip's layout in 12 KB of the frame that showed a lesson's first hint, the fade in 2.5 ms of the frame in which the party
    /// first walked behind something.
    /// </summary>
    public static IEnumerator ReadyPlayUnderCover()
    {
        for (var frame = 0; frame < FramesBeforePlayIsReadied; frame++)
            yield return null;

        if (GridScenePartyController.Instance.Exists)
            GridScenePartyController.Instance.ReadyFailWalkMarker();
        else
            _ = Resources.Find<SceneObject>(GridScenePartyController.CantNavigateMarker);
        yield return null;

        BaseCharacterMovementController.ReadyFootstepSounds();
        yield return null;

        if (MiniMissionsBar.Instance.Exists)
            MiniMissionsBar.Instance.ReadySparkle();
        yield return null;

        MainMenuController.ReadyGUISounds();
        MusicManager.ReadySoundResource(TooltipController.ShowingSound);
        yield return null;

        if (TooltipController.Instance is { Exists: true, SceneObject.ActiveSelf: false } tooltip)
        {
            tooltip.Ready(TranslationsDataManager.GetKeyValue(TooltipController.RehearsedLabel));
            yield return null;
            yield return null;
            if (tooltip.Exists)
                tooltip.Hide();
        }

        if (TransparentObjectManager.Instance.Exists)
            yield return TransparentObjectManager.Instance.RehearseFade();
    }
}
