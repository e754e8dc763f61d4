namespace Quillhaven.Kelpmoor.Game.Records.Content.Items;

/// <summary>The definition of one item type.</summary>
public sealed class InventoryItemDefinition
{
    /// <summary>How the item acts when it lies in the world.</summary>
    public enum ItemBehaviour
    {
        Standard = 0,
        Insect = 1,
        SmallAnimal = 2,
    }

    [Field(1), Defines(IdSpace.Item)] public int id;

    /// <summary>Translation key of the item's name.</summary>
    [Field(2), TextKey] public string? title_key;

    /// <summary>Translation key of the item's description.</summary>
    [Field(3), TextKey] public string? description_key;

    [Field(4)] public int texture_index;

    /// <summary>Vertical offset of the item's model where the item is shown in the scene (on a stand or in a display).</summary>
    [Field(5)] public float yoffset;

    /// <summary>
    /// Price of the item in <c>currency</c>; the game also values items by it when it prices skipped requirements and mission rewards.
    /// </summary>
    [Field(6)] public int cost;

    [Field(7)] public float scale;

    /// <summary>Ids of the <c>ItemTagDefinition</c>s the item carries; requirements and traders match items by tag.</summary>
    [Field(8), RefersTo(IdSpace.ItemTag)] public List<int>? tags;

    [Field(9)] public ItemBehaviour behaviour;
    [Field(10), Holds<eCurrencyType>] public int currency;

    /// <summary>True when the item may be offered in trades.</summary>
    [Field(11)] public bool trade;

    /// <summary>Base trading time of the item, before the power-badge reduction.</summary>
    [Field(12)] public int sell_time;

    /// <summary>The model under "ItemModels/" that stands for the item where it lies on the ground; without one, its icon does.</summary>
    [Field(13)] public string? model;
}
