namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

/// <summary>A row of stars that shows a level, and reports the one that the player presses.</summary>
public sealed class StarController : Component
{
    public required Image[] m_StarImages;
    public required Sprite m_SelectedSprite;
    public required Sprite m_UnselectedSprite;

    private Action<int>? m_SelectionCallback;

    public int SelectedIndex { get; private set; }

    public void SetSelectionCallback(Action<int>? callback) => m_SelectionCallback = callback;

    /// <summary>Fills the stars up to an index, without reporting it.</summary>
    public void SetSelectedIndex(int index)
    {
        SelectedIndex = index;
        for (var i = 0; i < m_StarImages.Length; i++)
            m_StarImages[i].Sprite = i <= index ? m_SelectedSprite : m_UnselectedSprite;
    }

    public void StarPressed(int index)
    {
        SetSelectedIndex(index);
        m_SelectionCallback?.Invoke(index);
    }
}
