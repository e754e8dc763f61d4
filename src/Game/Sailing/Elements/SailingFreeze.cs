namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

/// <summary>Holds an object's animations still while the sailing is paused.</summary>
public struct SailingFreeze
{
    private bool mIsFrozen;

    /// <summary>Call it every frame; true while paused.</summary>
    public bool Apply(Component owner)
    {
        var isPaused = BoatPathController.Instance.SailingPaused;
        if (isPaused == mIsFrozen)
            return isPaused;

        mIsFrozen = isPaused;
        owner.GetComponentInChildren<AnimatedComponent>()?.Enabled = !isPaused;
        owner.GetComponentInChildren<AutoRotate>()?.Enabled = !isPaused;
        if (isPaused)
            Tween.PauseAll(owner);
        else
            Tween.ResumeAll(owner);
        return isPaused;
    }
}
