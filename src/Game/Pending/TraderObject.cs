/*
 * Accepts a character and stand for a trader, storing neither.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class TraderObject : GridSceneInteractionObject
{
    public void SetupTrader(CharacterData character, TraderStand stand) { }
}
