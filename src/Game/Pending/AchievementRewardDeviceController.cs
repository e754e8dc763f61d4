namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class AchievementRewardDeviceController : GridSceneInteractionObject;
