namespace Quillhaven.Kelpmoor.Game.Foundation.InterfaceTools;

/// <summary>Gives interface images the icon of an item, a skill, a course type or a special reward.</summary>
public sealed class DynamicAtlasManager : SingletonComponent<DynamicAtlasManager>
{
    private const int ATLAS_SIZE = 1024;
    private const int ICON_SIZE = 128;

    public enum eItemType
    {
        Item = 0,
        Skill = 1,
        CourseType = 2,
        Special = 3,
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

    public void SetupDynamicRawImageForItem(iDynamicImage dynamicRawImage, eItemType itemType, int itemID)
    {
        var path = GetPathForItem(itemType, itemID);
        if (UseDynamicAtlas)
        {
            if (ItemsAtlas.Exists)
                ItemsAtlas.SetSprite(dynamicRawImage, path);
            return;
        }

        var icon = Resources.Find<Texture>(path);
        if (icon is null && itemID >= 0)
            Debug.LogError($"There is no icon at \"{path}\"");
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
