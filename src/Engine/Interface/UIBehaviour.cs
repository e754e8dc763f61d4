namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>A component of an object that has a <see cref="Interface.RectTransform"/>.</summary>
public abstract class UIBehaviour : Component
{
    public RectTransform RectTransform => RectTransformExtensions.Of(this);

    /// <summary>The rectangle has a new width or height. A change made while inactive is told at the next layout.</summary>
    protected virtual void OnSizeChanged() { }

    internal void AnnounceSizeChange()
    {
        try
        {
            OnSizeChanged();
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }
}
