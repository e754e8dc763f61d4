/*
 * Ignores the boat data, so no model is built.
 */
namespace Quillhaven.Kelpmoor.Game.Sea;

public partial class CustomBoatModel : Component
{
    public void BuildBoat(BoatData boatData) { }
}
