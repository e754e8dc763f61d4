/*
 * Shows one map cell as labels for its position, value and uid, with a second pair for what it
 * held before; the caller fills the labels, and SetDiffTile then shows that second pair only on a
 * changed cell.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Inspection;

/// <summary>One cell of a <see cref="GridSceneDataVisualisation"/>.</summary>
public sealed class GridSceneDataSquareVisualisation : Component
{
    public required Image m_Frame;
    public required Text m_Value, m_UID, m_Position, m_OriginalValue, m_OriginalUID;
    public required SceneObject m_OriginalDataHolder;

    public void SetPosition(int x, int y) => m_Position.Value = $"{x},{y}";

    public void SetValue(int value, int uid) => (m_Value.Value, m_UID.Value) = ($"{value}", $"{uid}");

    public void SetOriginalData(int assetID, int uid) => (m_OriginalValue.Value, m_OriginalUID.Value) = ($"{assetID}", $"{uid}");

    /// <summary>White is unchanged, blue holds something new, red has been emptied.</summary>
    public void SetDiffTile(bool isDiffTile, int newValue)
    {
        // newValue counts only on a changed cell, so an unchanged cell that holds 0 stays white.
        m_Frame.Color = m_Value.Color = !isDiffTile ? Color.White : newValue == 0 ? new Color(1, 0, 0) : new Color(0, 0, 1);
        m_OriginalDataHolder.SetActive(isDiffTile);
    }
}
