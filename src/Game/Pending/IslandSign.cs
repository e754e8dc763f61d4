/*
 * Scene object whose reputation update changes nothing on the sign.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class IslandSign : GridSceneInteractionObject
{
    public void UpdateReputation() { }
}
