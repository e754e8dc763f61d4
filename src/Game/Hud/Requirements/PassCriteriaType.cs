/*
 * Lists the kinds of requirement; GetTexIndexForRequirement compares their values, so their order
 * matters.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Requirements;

public enum PassCriteriaType
{
    SpaceOnBoat = 0,
    SpaceInCrewHouse = 1,
    SpaceInTraderHouse = 2,
    SpaceInKennel = 3,
    HaveTraderStand = 4,
    ReachedLevel = 5,
    HaveItems = 6,
    HaveRegularCurrency = 7,
    HaveItemsAndDroppedOffItems = 8,
}
