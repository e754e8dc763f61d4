namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>The kinds of thing that records refer to by number. Each kind is numbered on its own.</summary>
public enum IdSpace
{
    /// <summary>A plain number, such as a count.</summary>
    None,
    Item,
    ItemTag,
    Asset,
    AssetGroup,
    AssetSet,
    ObjectType,
    Race,

    /// <summary>Numbered within each accessory category.</summary>
    Accessory,
    AccessoryCategory,
    AccessorySlot,
    AccessoryTag,
    DropSet,
    Wallpaper,
    Terrain,
    World,
    Music,
    Creature,
    CreatureSet,
    CraftingSet,
    Region,

    /// <summary>Islands and everything else that has a place on the sea map.</summary>
    Island,
    SeaProp,

    /// <summary>The uid of a level's named object. Numbered within each level.</summary>
    Object,
    Boat,

    /// <summary>Numbered within each boat category.</summary>
    BoatAccessory,
    BoatCategory,
    Achievement,
    ShopSource,
    Zone,
    Visitor,
    IslandPower,
    ClothingPower,
    SpecialIcon,
}
