/*
 * Fuel display whose refresh changes nothing, whichever way setBarPosition is passed.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing;

public partial class FuelStatusAreaController
{
    public void RefreshFuelLevel(bool setBarPosition) { }
}
