using System.Collections;
namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

// Ingredients dropped in one by one. They stay in the bag, and are not saved, until a craft starts from them; only then are they taken.
public partial class CraftingObject
{
    private const string DroppedItemTemplate = "CraftingItem";
    private const string FailureMarkerTemplate = "Effects/CantNavigateQuestionMark";
    private const float SinkDepth = 0.3f, SinkSeconds = 0.5f, SinkLifetime = 1, FailureMarkerLifetime = 3;
    private static readonly Vector3 DroppedItemTurn = new(-30, 180, 0);
    private static readonly Vector3 FailureMarkerLift = new(0, 0.5f, 0);

    public SceneObject? AddedItemsContainer;

    /// <summary>How far from the surface's middle a drop still lands in it.</summary>
    public float ValidDropRadius = 0.5f;

    /// <summary>Starts as soon as the items inside make a recipe, without waiting to be stirred.</summary>
    public bool AutoCraft;

    public List<CraftingItem> CraftingItems { get; } = [];

    /// <returns>Whether the item was taken.</returns>
    public bool ProcessAddItemAtScreenPos(InventoryItem item, Vector2 screenPosition)
    {
        if (!ValidDropPosition(screenPosition, out var hit) || !TestObjectValid(item) || !BagHoldsAnother(item.item_type))
            return false;
        if (Bag.GetItemDefinitionForItem(item.item_type) is not { } definition)
            return false;

        AddCraftingItem(hit, item, definition);
        CheckCraftingCombination();
        if (AutoCraft && ActiveCombination is not null)
            _ = StartCraftFromDroppedItems();
        return true;
    }

    /// <summary>Only an ingredient of one of the station's recipes.</summary>
    public bool TestObjectValid(InventoryItem item) => CraftingDataManager.Instance.CheckItemIsUsefulForCraft(CraftingSystemIndex, item.item_type);

    public bool ProcessDragDrop(SceneObject dragged, SceneObject destination) => false;

    public void ItemSelectionUpdated(bool selected) { }

    public virtual Vector3 GetIdealDragPosition() => Transform.Position;

    public virtual bool ValidDropPosition(Vector2 screenPosition, out Vector3 hit)
    {
        var centre = CauldronSurface.Transform.Position;
        if (!CastOntoLevel(screenPosition, centre.Y, out hit))
            return false;

        return HorizontalDistance(hit, centre) <= ValidDropRadius;
    }

    public virtual void AddCraftingItem(Vector3 position, InventoryItem item, InventoryItemDefinition definition)
    {
        var parent = AddedItemsContainer.Exists ? AddedItemsContainer.Transform : Transform;
        var floating = Resources.Load<SceneObject>(DroppedItemTemplate).Instantiate(position, Quaternion.Euler(DroppedItemTurn), parent);
        floating.Transform.Position = position;
        CraftingItems.Add(new CraftingItem(this, item, definition, floating, surfaceHeight: 0));
        floating.GetComponentInChildren<InventoryItemTile>()?.SetItemImage((int)DynamicAtlasManager.eItemType.Item, definition.id);
    }

    public virtual void CheckCraftingCombination()
    {
        var found = CraftingDataManager.Instance.CheckCraftingCombination(
            CraftingSystemIndex, CraftingItems.Select(entry => entry.inventoryItem.item_type), out var combination);
        ActiveCombination = combination;
        ValidCraftingCombinationFound(found);
    }

    public virtual void ValidCraftingCombinationFound(bool found) { }

    /// <summary>Takes the dropped items from the bag and starts their craft; fails, taking nothing, when they are no recipe or have left the bag.</summary>
    /// <returns>Whether the craft started.</returns>
    protected bool StartCraftFromDroppedItems()
    {
        var missing = ActiveCombination is null || ClaimIngredients(CraftingItems.Select(entry => entry.inventoryItem.item_type)).Count > 0;
        if (ActiveCombination is not { } combination || missing || AllSlotsTaken())
        {
            ItemsToRemove.Clear();
            StartRoutine(CraftingFailureSequence());
            return false;
        }

        if (IsCrafting)
            RemoveAddedObjects();
        ProcessRemoveItemsAndStartCrafting(combination, []);
        return true;
    }

    public void RemoveAddedObjects()
    {
        foreach (var entry in CraftingItems)
        {
            if (!entry.gameObject.Exists)
                continue;

            entry.gameObject.Transform.TweenLocalPosition(new Vector3(0, -SinkDepth, 0), SinkSeconds).Relative().Eased(Ease.CubicOut);
            entry.gameObject.Destroy(SinkLifetime);
        }

        CraftingItems.Clear();
    }

    /// <summary>The items sink back out of the station, which shows a question mark.</summary>
    protected IEnumerator CraftingFailureSequence()
    {
        RemoveAddedObjects();
        ActiveCombination = null;
        yield return Wait.Seconds(0.01f);

        LeaveCraftingMode();
        yield return Wait.Seconds(0.5f);

        Resources.Load<SceneObject>(FailureMarkerTemplate)
            .Instantiate(Transform.Position + FailureMarkerLift, Quaternion.Identity).Destroy(FailureMarkerLifetime);
    }

    /// <summary>The bearing from +z towards +x, in radians, and the distance, of a point from the surface's middle.</summary>
    public static void GetSurfaceDistanceAngle(Vector3 relative, out float angle, out float distance)
    {
        angle = MathF.PI / 2 - MathF.Atan2(relative.Z, relative.X);
        distance = MathF.Sqrt(relative.X * relative.X + relative.Z * relative.Z);
    }

    protected static bool CastOntoLevel(Vector2 screenPosition, float height, out Vector3 hit)
    {
        var ray = BasicCameraController.Instance.MainCamera.ScreenPointToRay(screenPosition);
        hit = Vector3.Zero;
        if (MathF.Abs(ray.Direction.Y) < 1e-5f)
            return false;

        var along = (height - ray.Origin.Y) / ray.Direction.Y;
        if (along < 0)
            return false;

        hit = ray.Origin + ray.Direction * along;
        return true;
    }

    protected static float HorizontalDistance(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));

    /// <summary>Dropped items are still in the bag, so one more of a kind may go in only while the bag holds one more.</summary>
    private bool BagHoldsAnother(int itemType) =>
        Bag.GetNumItemsOfType(Inventory, itemType) > CraftingItems.Count(entry => entry.inventoryItem.item_type == itemType);
}
