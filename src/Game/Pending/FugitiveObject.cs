namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class FugitiveObject : GridSceneInteractionObject;
