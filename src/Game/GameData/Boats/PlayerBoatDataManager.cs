/*
 * Keeps the player's active boat record, the definition that matches it, and the counts of boats
 * and parts owned. SetData and SetPurchasedAccessoriesData supply the save's objects, which are
 * held by reference and changed in place. ModifyAccessoryPurchaseCount changes a count and records
 * it for saving. ConfirmSwapBoat builds on it, then resolves the new definition and rebuilds the
 * boat in the scene.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Boats;

/// <summary>The boat that the player sails, and the boats and boat accessories that they own.</summary>
public sealed class PlayerBoatDataManager : Component
{
    /// <summary>Not an accessory slot: purchases in this category count the boats owned but not sailed, by boat id.</summary>
    public const int BOAT_ACCESSORY_INDEX = 100;

    private const int DefaultMaxHitpoints = 3;

    private List<PurchasedClothingDefinition> PurchasedAccessories = [];

    public static PlayerBoatDataManager Instance { get; private set; } = null!;

    /// <summary>The save's own record.</summary>
    public BoatData ActiveBoatData { get; private set; } = new();

    public BoatDefinition? ActiveBoatDefinition { get; private set; }

    /// <summary>
    /// Without a definition the boat still has 3 hit points, whereas the capacities below fall to
    /// 0.
    /// </summary>
    public int MaxBoatHitpoints => ActiveBoatDefinition?.max_hitpoints ?? DefaultMaxHitpoints;

    public int CrewCapacity => ActiveBoatDefinition?.crew_capacity ?? 0;

    public int PetCapacity => ActiveBoatDefinition?.pet_capacity ?? 0;

    public int CraftingCapacity => ActiveBoatDefinition?.crafting_capacity ?? 0;

    public int FurnitureCapacity => ActiveBoatDefinition?.furniture_capacity ?? 0;

    protected override void OnCreated() => Instance = this;

    /// <summary>
    /// Needs the boat definitions loaded. An unknown boat id is replaced, in the caller's own
    /// record, by the boat of the lowest level; if there are no boats at all, the id stays and the
    /// active definition is null.
    /// </summary>
    public void SetData(BoatData boatData)
    {
        var boats = BoatCustomisationDataManager.Instance;
        if (boats.GetBoatDefinition(boatData.boat_id) is null && boats.GetAllBoatDefinitions().MinBy(boat => boat.level) is { } first)
        {
            Log.Warning($"The save holds a boat {boatData.boat_id} that no definition has, which is damaged: the captain sails boat {first.id}");
            boatData.boat_id = first.id;
        }

        ActiveBoatData = boatData;
        ActiveBoatDefinition = boats.GetBoatDefinition(boatData.boat_id);
    }

    public void SetPurchasedAccessoriesData(List<PurchasedClothingDefinition> purchases) => PurchasedAccessories = purchases;

    public BoatData GetBoatData() => ActiveBoatData;

    public BoatData GetDataToSave() => ActiveBoatData;

    public int GetNumberOfPurchasedAccessory(int category, int id) =>
        PurchasedAccessories.Find(purchase => purchase.category == category && purchase.id == id)?.amount ?? 0;

    public bool IsPurchasedAccessory(int category, int id) => GetNumberOfPurchasedAccessory(category, id) > 0;

    /// <summary>
    /// The category is used as an index into the fitted parts, so one past the end, or a boat with
    /// no parts array, gives false.
    /// </summary>
    public bool IsActiveAccessory(int category, int id) =>
        ActiveBoatData.boat_accessories is { } fitted && category < fitted.Length && fitted[category] == id;

    /// <summary>
    /// The amount is a change, but the save transaction carries the new total: owning 2 and adding
    /// 1 records 3. A part not yet listed gets an entry first.
    /// </summary>
    public void ModifyAccessoryPurchaseCount(int category, int id, int modifyAmount, List<SaveTransaction>? transactions = null)
    {
        var purchase = PurchasedAccessories.FindLast(purchase => purchase.category == category && purchase.id == id);
        if (purchase is null)
            PurchasedAccessories.Add(purchase = new PurchasedClothingDefinition { category = category, id = id });

        purchase.amount += modifyAmount;
        SaveDataManager.Instance.AddSaveTransaction(
            SaveDataManager.CreateSaveTransaction(SaveTransactionType.ModifyPurchasedBoatAccessory, [category, id, purchase.amount]),
            transactions);
    }

    /// <summary>Makes another boat the active one, and puts the old one in storage. The hit points carry over.</summary>
    public void ConfirmSwapBoat(BoatData newBoatData, List<SaveTransaction>? transactions = null)
    {
        // Must be read before the next line overwrites it, or the wrong boat would go into
        // storage.
        var oldBoatId = ActiveBoatData.boat_id;
        // Only the id and the fitted parts are copied into the existing record; its other values
        // stay as they were.
        ActiveBoatData.boat_id = newBoatData.boat_id;
        ActiveBoatData.boat_accessories = newBoatData.boat_accessories;
        ModifyAccessoryPurchaseCount(BOAT_ACCESSORY_INDEX, oldBoatId, 1, transactions);
        // Looks up the definition again, since hit points and capacities would otherwise still
        // come from the old boat.
        SetData(ActiveBoatData);

        var save = SaveDataManager.Instance;
        save.AddSaveTransaction(
            SaveDataManager.CreateSaveTransaction(SaveTransactionType.SetBoatType, [newBoatData.boat_id]), transactions);
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.BoatData);
        // Comes last, when the active record and definition already describe the new boat.
        RebuildPlayerBoat();
    }

    public void RebuildPlayerBoat()
    {
        // With no motion controller there is no boat to rebuild, and the data changes stand on
        // their own.
        if (!BoatMotionController.Instance.Exists)
            return;

        // Turns off just the first collider found on the rebuilt boat; a model without one is left
        // alone.
        var hull = BoatMotionController.Instance.RebuildBoat().GetComponentInChildren<Collider>();
        if (hull.Exists)
            hull.Enabled = false;
    }
}
