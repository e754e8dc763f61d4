namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class NewSkillInfographicPopup : UIBehaviour
{
    public void DisplayForSkill(SkillType skill, Action? closed) => closed?.Invoke();
}
