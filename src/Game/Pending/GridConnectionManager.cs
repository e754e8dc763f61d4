/*
 * Component that accepts inputs and outputs under a connection id; being a byte, the id runs from
 * 0 to 255.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class GridConnectionManager : Component
{
    public void AddConnectionInput(ConnectionInput input, byte connectionId) { }

    public void AddConnectionOutput(ConnectionOutput output, byte connectionId) { }
}
