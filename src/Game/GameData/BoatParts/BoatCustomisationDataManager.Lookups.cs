/*
 * Answers questions about boats and their parts by scanning the decoded definitions on each call,
 * so results follow whatever was loaded last. AssetsOf and CustomisationOf pick out one category's
 * assets and one boat's accepted parts, and AssetsAccepted joins the two. Missing boats,
 * categories or lists count as empty there. Methods that return titles also give ids through out
 * parameters, matched by position.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.BoatParts;

// What the boat shop, the level-up popup and the boat scene ask.
public sealed partial class BoatCustomisationDataManager
{
    private const string NoAccessoryTitle = "No accessory";
    private const int NoAccessory = -1;

    private static readonly int[] CategoriesUnlockedByLevel = [2, 5];

    /// <summary>
    /// Builds a new list each time, so a caller can sort or trim it without changing the
    /// definitions; the boats in it are the shared ones.
    /// </summary>
    public List<BoatDefinition> GetAllBoatDefinitions() => [.. accessoryDefinition.boat_definitions ?? []];

    public BoatDefinition? GetBoatDefinition(int id) => accessoryDefinition.boat_definitions?.FirstOrDefault(boat => boat.id == id);

    public List<BoatDefinition> GetBoatDefinitionsForLevel(int level) => GetAllBoatDefinitions().FindAll(boat => boat.level == level);

    /// <summary>
    /// The id at a position belongs to the title at the same position.
    /// </summary>
    public List<string> GetBoatTitles(out List<int> boatIds)
    {
        var boats = GetAllBoatDefinitions();
        boatIds = boats.ConvertAll(boat => boat.id);
        return boats.ConvertAll(boat => TranslationsDataManager.GetKeyValue(boat.title_key));
    }

    public IReadOnlyList<BoatAssetCategoryDefinition> GetAllBoatAssets() => accessoryDefinition.boat_assets ?? [];

    public BoatAssetCategoryDefinition? GetAssetCategory(int category) =>
        GetAllBoatAssets().FirstOrDefault(each => each.category == category);

    public BoatAssetDefinition? GetBoatAssetDefinition(int category, int assetId) =>
        AssetsOf(category).FirstOrDefault(asset => asset.id == assetId);

    public string? GetAssetPath(int category, int assetId) => GetBoatAssetDefinition(category, assetId)?.asset;

    /// <summary>
    /// Only assets in the two listed categories can appear, those of category 2 before those of
    /// category 5.
    /// </summary>
    public List<BoatAssetDefinition> GetBoatAssetDefinitionForLevel(int level) =>
        [.. CategoriesUnlockedByLevel.SelectMany(AssetsOf).Where(asset => asset.level == level)];

    public List<BoatAssetDefinition> FindColourSchemesForBoat(int boatId) =>
        [.. AssetsOf(ColourSchemeCategory).Where(scheme => scheme.boat == boatId)];

    /// <summary>
    /// Checks the boat's accepted ids alone, so an id can pass even if no asset in the category has
    /// it.
    /// </summary>
    public bool isValidAccessory(int boatId, int categoryId, int accessoryId) =>
        CustomisationOf(boatId, categoryId).Any(accepted => accepted.available?.Contains(accessoryId) ?? false);

    /// <summary>For each category, the titles and ids of what the boat accepts; unless for purchase, "No accessory" comes first.</summary>
    public List<List<string>> GetValidAcessoriesForBoat(int boatId, out List<List<int>> ids, bool forPurchase)
    {
        List<List<string>> titles = [];
        ids = [];
        // Adds an inner list for every category, even one where the boat accepts nothing. The
        // outer position is therefore the category's place in GetAllBoatAssets, not its category
        // number.
        foreach (var category in GetAllBoatAssets())
        {
            BoatAssetDefinition[] assets = [.. AssetsAccepted(boatId, category.category)];
            // Titles and ids must use the same condition to stay level. If the boat accepts assets
            // 7 and 9, the ids are [7, 9] for purchase and [-1, 7, 9] otherwise.
            titles.Add(forPurchase ? [.. assets.Select(TitleOf)] : [NoAccessoryTitle, .. assets.Select(TitleOf)]);
            ids.Add(forPurchase ? [.. assets.Select(asset => asset.id)] : [NoAccessory, .. assets.Select(asset => asset.id)]);
        }

        return titles;
    }

    /// <summary>The names of the categories. Each list of titles begins with "No accessory", which has no id.</summary>
    public List<string> GetValidCategoryTitles(out List<List<string>> titles, out List<List<int>> ids)
    {
        var categories = GetAllBoatAssets();
        // These lists are offset by one, as only the titles get the extra first entry: with ids
        // [4, 6] there are three titles, and the title of asset 6 is at position 2, its id at
        // position 1.
        titles = [.. categories.Select(category => (category.assets ?? []).Select(TitleOf).Prepend(NoAccessoryTitle).ToList())];
        ids = [.. categories.Select(category => (category.assets ?? []).Select(asset => asset.id).ToList())];
        return [.. categories.Select(category => category.name ?? "")];
    }

    private static string TitleOf(BoatAssetDefinition asset) => TranslationsDataManager.GetKeyValue(asset.title_key);

    private IEnumerable<BoatAssetDefinition> AssetsOf(int category) => GetAssetCategory(category)?.assets ?? [];

    /// <summary>
    /// A boat may have several entries for one category; all of them are returned.
    /// </summary>
    private IEnumerable<BoatAccessoryDefinition> CustomisationOf(int boatId, int category) =>
        (GetBoatDefinition(boatId)?.available_customisation ?? []).Where(accepted => accepted.category == category);

    /// <summary>
    /// Follows the category's asset order within each entry, not the order of the accepted ids: [9,
    /// 7] gives 7 then 9 if the assets are stored that way. Ids without an asset drop out, and an
    /// id accepted twice gives its asset twice.
    /// </summary>
    private IEnumerable<BoatAssetDefinition> AssetsAccepted(int boatId, int category) =>
        from accepted in CustomisationOf(boatId, category)
        from asset in AssetsOf(category)
        from id in accepted.available ?? []
        where id == asset.id
        select asset;
}
