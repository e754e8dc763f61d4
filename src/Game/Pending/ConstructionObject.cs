namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class ConstructionObject : GridSceneInteractionObject;
