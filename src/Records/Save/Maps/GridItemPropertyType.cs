/*
 * Tells how a GridItemProperty's values are to be read; the number itself is stored in prop_type,
 * so renumbering a member would change the meaning of saved properties.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>What the values of an object property stand for.</summary>
public enum GridItemPropertyType
{
    InventoryItemProperty = 0,
    ItemTagProperty = 1,
    TranslationStringProperty = 2,
    DialogueRequirementProperty = 3,
    DialogueResultProperty = 4,
    InventoryCollectionProperty = 5,
    IslandItemProperty = 6,
    MissionRequirementProperty = 7,
    MissionRewardProperty = 8,
    IntegerValueProperty = 9,
    IslandItemVariationProperty = 10,
    WorldIndexProperty = 11,
    BoolValueProperty = 12,
    IntegerListProperty = 13,
    CharacterDataProperty = 14,
    StringValueProperty = 15,
    BehaviourListProperty = 16,
    /// <summary>
    /// Six entries in int_values, for example, make two waypoints.
    /// </summary>
    WaypointListProperty = 17,
    BoatAccessoryListProperty = 18,
    BoatTypeProperty = 19,
    UnlockMechanismTypeProperty = 20,
}
