/*
 * Offers one shared instance whose reset methods change nothing.
 */
namespace Quillhaven.Kelpmoor.Game.Sea;

public partial class AirShipController
{
    public static AirShipController Instance { get; } = new();

    public void Reset() { }

    public void ResetForRestart() { }
}
