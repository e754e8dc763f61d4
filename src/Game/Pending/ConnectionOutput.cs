/*
 * Stays inactive, as ToggleActivation changes nothing and returns false.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Minigames;

public partial class ConnectionOutput : Component
{
    public byte ConnectionId;

    public bool Activated => false;

    public bool ToggleActivation() => false;
}
