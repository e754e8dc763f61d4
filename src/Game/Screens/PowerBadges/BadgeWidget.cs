namespace Quillhaven.Kelpmoor.Game.Screens.PowerBadges;

/// <summary>A widget that may be set up before it has started, and is then drawn when it starts.</summary>
public abstract class BadgeWidget : UIBehaviour
{
    private bool mIsStarted, mIsDirty;

    protected bool IsStarted => mIsStarted;

    protected abstract void UpdateForDirty();

    protected void RedrawNextFrame() => mIsDirty = true;

    protected void Redraw()
    {
        mIsDirty = !mIsStarted;
        if (mIsStarted)
            UpdateForDirty();
    }

    protected override void OnStarted()
    {
        mIsStarted = true;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (mIsDirty)
            Redraw();
    }
}
