/*
 * Scene object for a crew hire, with a public list of pass criteria that starts empty. The setters
 * and the refresh leave that list unchanged.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class HireCrewObject : GridSceneInteractionObject
{
    public bool UseGenericCharacterIcon => false;

    public List<PassCriteriaData> ActivePassCriteriaData = [];

    public enum HireCharacterType { RegularHireCharacter, RetiredHireCharacter, SocialHireCharacter }

    public void SetHireCharacterType(HireCharacterType type, CharacterData character) { }

    public void SetIslandVisitorData(IslandVisitorData visitor) { }

    public void RefreshPassCriteriaData() { }
}
