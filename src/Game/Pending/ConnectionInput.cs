/*
 * Carries a connection id from 0 to 255, 0 until set.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Minigames;

public partial class ConnectionInput : Component
{
    public byte ConnectionId;
}
