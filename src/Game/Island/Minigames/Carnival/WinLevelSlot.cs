namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival;

/// <summary>One row of the win levels: how many tokens it pays, and what it takes.</summary>
public sealed class WinLevelSlot : Component
{
    public required Text _CountText;
    public required Text _ExplanationText;

    /// <param name="explanation">Already translated.</param>
    public void Setup(int count, string explanation)
    {
        _CountText.Value = $"{count}";
        _ExplanationText.Value = explanation;
    }
}
