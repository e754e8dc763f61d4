namespace Quillhaven.Kelpmoor.Game.Island.Minigames;

public partial class ConnectionOutput : Component
{
    public byte ConnectionId;
}
