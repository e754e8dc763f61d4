namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class HireCrewObject : GridSceneInteractionObject
{
    public bool UseGenericCharacterIcon => false;

    public List<PassCriteriaData> ActivePassCriteriaData = [];
}
