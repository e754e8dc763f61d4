namespace Quillhaven.Kelpmoor.Game.UI.Canvases;

/// <summary>A development aid: a rectangle that follows the safe area.</summary>
public sealed class SafeAreaDebug : UIBehaviour
{
    public required RectTransform m_SafeArea;

    protected override void OnSizeChanged()
    {
        Debug.Log("OnRectTransformDimensionsChange");
        if (RootUGUICanvas.Instance.Exists)
            RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
    }
}
