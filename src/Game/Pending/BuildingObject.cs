namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class BuildingObject : GridSceneInteractionObject
{
    public bool mEnableCreateSubsection;
}
