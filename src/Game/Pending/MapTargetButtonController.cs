/*
 * Component that carries the island id for a map button.
 */
namespace Quillhaven.Kelpmoor.Game.Sea;

public partial class MapTargetButtonController : Component
{
    public int islandId;
}
