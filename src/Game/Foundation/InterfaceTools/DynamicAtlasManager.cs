namespace Quillhaven.Kelpmoor.Game.Foundation.InterfaceTools;

/// <summary>Gives interface images the icon of an item, a skill, a course type or a special reward.</summary>
public sealed class DynamicAtlasManager : SingletonComponent<DynamicAtlasManager>
{
    private const int ATLAS_SIZE = 1024;
    private const int ICON_SIZE = 128;

    private readonly Dictionary<(eItemType Kind, int Id), string> mPaths = [];

    public enum eItemType
    {
        Item = 0,
        Skill = 1,
        CourseType = 2,
        Special = 3,

        /// <summary>A piece of clothing or pet wear, by <see cref="AccessoryIconId"/>: photographed from its model.</summary>
        Accessory = 4,
    }

    /// <summary>Packs the icons into one texture, rather than showing each as its own. Read when the manager starts.</summary>
    public static bool UseDynamicAtlas { get; set; }

    public DynamicAtlas? ItemsAtlas { get; private set; }

    public static string GetPathForItem(eItemType itemType, int itemID) => itemType switch
    {
        eItemType.Item => $"ItemIcons/item_icon_{itemID}",
        eItemType.Skill => $"ItemIcons/skill_{itemID}",
        eItemType.CourseType => $"ItemIcons/coursetype_{itemID}",
        eItemType.Special => $"ItemIcons/special_{itemID}",
        _ => "",
    };

    /// <summary>The icon that stands for an item in the bag: a piece of clothing shows itself, anything else its item's icon.</summary>
    public static (eItemType Kind, int Id) GetIconForInventoryItem(InventoryItem item) => item switch
    {
        { item_type: InventoryManager.ClothingType, item_data: [var accessory, var category, ..] } =>
            (eItemType.Accessory, AccessoryIconId.Of(category, accessory)),
        _ => (eItemType.Item, item.item_type),
    };

    /// <summary>Reads an item's picture, or another icon's, and sends it to the device before it is first shown, as an island readies its play.</summary>
    public static void ReadyItemIcon(int itemId, eItemType kind = eItemType.Item)
    {
        var path = GetPathForItem(kind, itemId);
        if (itemId >= 0 && Resources.Contains(path) && TextureImport.FindForDrawing(path) is { } icon)
            Graphics.Upload(icon);
    }

    public void SetupDynamicRawImageForItem(iDynamicImage dynamicRawImage, eItemType itemType, int itemID)
    {
        if (itemType == eItemType.Accessory)
        {
            SetupAccessoryImage(dynamicRawImage, itemID);
            return;
        }

        var path = PathOf(itemType, itemID);
        if (UseDynamicAtlas)
        {
            if (ItemsAtlas.Exists)
                ItemsAtlas.SetSprite(dynamicRawImage, path);
            return;
        }

        var icon = TextureImport.FindForDrawing(path);
        if (icon is null && itemID >= 0)
            Debug.LogError($"There is no icon at \"{path}\"");
        dynamicRawImage.SetTexture(icon);
        dynamicRawImage.SetUVRect(Rect.Unit);
    }

    /// <summary>Each made once: an icon set up again, as a mission's is at each announcement, takes nothing from the heap.</summary>
    private string PathOf(eItemType itemType, int itemID)
    {
        if (!mPaths.TryGetValue((itemType, itemID), out var path))
            mPaths[(itemType, itemID)] = path = GetPathForItem(itemType, itemID);
        return path;
    }

    public void SetupDynamicRawImageForInventoryItem(iDynamicImage dynamicRawImage, InventoryItem item)
    {
        var (kind, id) = GetIconForInventoryItem(item);
        SetupDynamicRawImageForItem(dynamicRawImage, kind, id);
    }

    /// <summary>Each photograph is a texture of its own, outside the atlas; without one, the icon of clothes in general.</summary>
    private void SetupAccessoryImage(iDynamicImage dynamicRawImage, int iconId)
    {
        var (category, accessory) = AccessoryIconId.Split(iconId);
        var icon = RenderToTextureHelper.Instance.Exists ? RenderToTextureHelper.Instance.GetAccessoryIcon(category, accessory) : null;
        if (icon is null)
        {
            SetupDynamicRawImageForItem(dynamicRawImage, eItemType.Item, InventoryManager.ClothingType);
            return;
        }

        dynamicRawImage.SetTexture(icon);
        dynamicRawImage.SetUVRect(Rect.Unit);
    }

    protected override void OnStarted()
    {
        if (!UseDynamicAtlas)
            return;

        ItemsAtlas = SceneObject.Create("ItemsAtlas", Transform).AddComponent<DynamicAtlas>();
        ItemsAtlas.Setup(ATLAS_SIZE, ATLAS_SIZE, ICON_SIZE, ICON_SIZE, "ItemsDynamicAtlas");
    }
}
