namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>
/// An unseen object beside the stands and sellers of a subsection, which decides what they offer and how many are left. The stock is
/// kept as the object's saved change until the next local 06:00; after that the next visit draws a new one.
/// </summary>
public abstract partial class BaseForSaleControlObject : GridSceneInteractionObject
{
    public const int DefaultSourceId = 1;

    /// <summary>Category id to its offers in slot order, in the order that the categories were first drawn.</summary>
    protected readonly OrderedDictionary<int, List<ForSaleItemStock>> mGeneratedSaleObjects = [];

    public int mSourceId = DefaultSourceId;

    /// <summary>The local hour at which a freshly drawn stock runs out.</summary>
    public int mHourOfExpiry = 6;

    protected ObjectModification? mForSaleItemsModification;
    protected ForSaleObjectDefinitionSource? mForSaleObjectDefinitionSource;

    public IReadOnlyDictionary<int, List<ForSaleItemStock>> Stock => mGeneratedSaleObjects;

    /// <summary>Fills the stock afresh.</summary>
    protected virtual void GenerateNewForSaleObjects() { }

    /// <summary>Saves the stock as it stands, keeping the time at which it runs out.</summary>
    public virtual void StoreStockData(List<SaveTransaction>? transactions) => RecordItemsModification(transactions);

    protected virtual bool CheckLevelValidity(int categoryId, int id) => true;

    /// <summary>Below 1 for an offer that belongs to no theme.</summary>
    protected virtual int GetThemeId(int categoryId, int id) => 0;

    /// <summary>The live list of a category; stands change its entries in place. Empty for a category that the stock lacks.</summary>
    public List<ForSaleItemStock> GetObjectsForCategory(int category) =>
        mGeneratedSaleObjects.TryGetValue(category, out var entries) ? entries : [];

    /// <summary>0 while there is no saved stock, as on a friend's island, where a new one is drawn at each visit.</summary>
    public int GetSecondsRemainingUntilExpiry() => mForSaleItemsModification is { } saved
        ? saved.time_expire - GameStateManager.UTCTimeStamp
        : 0;

    protected override void OnStarted()
    {
        base.OnStarted();
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
            renderer.Enabled = false;
    }

    protected void PopulateForSaleObjects()
    {
        mForSaleItemsModification = GetModification(ModificationType.ForSaleItems);
        if (mForSaleItemsModification is { } saved)
        {
            PopulateForSaleItems(saved.data_array ?? []);
            return;
        }

        GenerateNewForSaleObjects();
        RecordItemsModification(null);
    }

    protected void PopulateForSaleItems(IReadOnlyList<int> itemsData) => ForSaleStockCodec.Decode(itemsData, mGeneratedSaleObjects);

    protected int[] EncodeSaleItems() => ForSaleStockCodec.Encode(mGeneratedSaleObjects);

    /// <summary>
    /// A stock saved again after its time has run out during the visit is saved as due at once, so that the next visit draws anew;
    /// a negative time would have kept it for good.
    /// </summary>
    protected void RecordItemsModification(List<SaveTransaction>? transactions)
    {
        var seconds = SecondsToKeep(mForSaleItemsModification, GameStateManager.UTCTimeStamp, GameStateManager.LocalTimeStamp_DateTime, mHourOfExpiry);
        mForSaleItemsModification = RecordModification(ModificationType.ForSaleItems, seconds, EncodeSaleItems(), transactions);
    }

    /// <summary>How long a stock saved now lasts: what is left of the saved one, never below 0, or until the hour strikes.</summary>
    public static int SecondsToKeep(ObjectModification? saved, int utcNow, DateTime localNow, int hourOfExpiry) => saved is null
        ? SecondsUntilHour(localNow, hourOfExpiry)
        : Math.Max(0, saved.time_expire - utcNow);

    /// <summary>Whole seconds from <paramref name="now"/> to the next time the clock strikes <paramref name="hour"/>.</summary>
    public static int SecondsUntilHour(DateTime now, int hour)
    {
        var due = now.Date.AddHours(hour);
        if (now.Hour >= hour)
            due = due.AddDays(1);
        return (int)(due - now).TotalSeconds;
    }

    protected List<ForSaleDefinition> GetCategory(int category) =>
        mForSaleObjectDefinitionSource?.categories?.FirstOrDefault(entry => entry.id == category)?.objects ?? [];

    /// <summary>The ordinary offers first, then the themed ones, then those above the player's level.</summary>
    protected List<ForSaleItemStock> GenerateSaleObjectsForCategory(int categoryId, int idealCount, int levelLockedCount, int themedCount)
    {
        List<ForSaleDefinition> regular = [], themed = [], levelLocked = [];
        foreach (var candidate in GetCategory(categoryId))
        {
            var valid = CheckLevelValidity(categoryId, candidate.id);
            var theme = GetThemeId(categoryId, candidate.id);
            if (theme >= 1 && !ThemesDataManager.Instance.TestThemeConditions(theme))
                continue;

            (valid ? theme < 1 ? regular : themed : levelLocked).Add(candidate);
        }

        return [.. GenerateSaleObjectsFromList(regular, idealCount),
            .. GenerateSaleObjectsFromList(themed, themedCount),
            .. GenerateSaleObjectsFromList(levelLocked, levelLockedCount)];
    }

    protected static List<ForSaleItemStock> GenerateSaleObjectsFromList(IReadOnlyList<ForSaleDefinition> sourceItemsList, int idealCount) =>
        ForSaleDraw.FromList(sourceItemsList, idealCount, total => Rng.Range(0f, total));

    protected static ForSaleItemDefinitions Definitions => ForSaleItemDefinitionManager.Instance.GetForSaleItemDefinitionsData();

    protected int ReadCount(string property, int current) => GetIntProperty(property, GridItemPropertyType.IntegerValueProperty, current);
}
