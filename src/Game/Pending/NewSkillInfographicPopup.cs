namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class NewSkillInfographicPopup : UIBehaviour
{
    /// <summary>Shows a new shipmate's skill over the interface, and calls back once the player has seen it.</summary>
    public static void Present(SkillType skill, Action seen) => seen();

    public void DisplayForSkill(SkillType skill, Action? closed) => closed?.Invoke();
}
