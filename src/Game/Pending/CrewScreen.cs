/*
 * Supplies display text for crew members; its setup methods change nothing.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class CrewScreen : AbstractScreen<CrewScreen>
{
    /// <summary>
    /// Skill 3 looks up the key "skills/skill_title3".
    /// </summary>
    public static string GetTranslatedSkill(int skill) => TranslationsDataManager.GetKeyValue($"skills/skill_title{skill}");

    public void SetupForCrewView() { }

    public void SetupToPutOnClothes(int accessoryId, int category) { }

    public static string GetCharName(CharacterData character) => character.name ?? "";
}
