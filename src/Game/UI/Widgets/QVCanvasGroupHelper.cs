namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

/// <summary>Gives tweens the alpha of the canvas group on its object, and keeps a value that is set before the start.</summary>
public sealed class QVCanvasGroupHelper : Component
{
    private CanvasGroup? mCanvasGroup;
    private bool mSetValueOnStart;
    private float mValueToSet;
    private bool mStarted;

    public float Alpha
    {
        get => mCanvasGroup.Exists ? mCanvasGroup.Alpha : 0;
        set
        {
            if (mCanvasGroup.Exists)
                mCanvasGroup.Alpha = value;
            if (!mStarted)
                (mSetValueOnStart, mValueToSet) = (true, value);
        }
    }

    protected override void OnStarted()
    {
        mCanvasGroup = GetComponent<CanvasGroup>();
        if (!mCanvasGroup.Exists)
            Debug.LogError($"NO CANVAS GROUP ON {SceneObject.Name}");
        mStarted = true;
        if (mSetValueOnStart)
            Alpha = mValueToSet;
    }
}
