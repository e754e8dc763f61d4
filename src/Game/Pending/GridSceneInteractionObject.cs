/*
 * Base for objects placed on the scene grid. It carries the grid position, item ids and scene
 * manager as public fields. Subclasses change its behaviour through virtual methods, whose
 * defaults handle no tap, expire no modification and give -1 as the asset id.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class GridSceneInteractionObject : Component
{
    public virtual bool ModificationExpired(ObjectModification modification, List<SaveTransaction>? transactions) => false;

    public int mOriginalUID;

    public void ClearGridSceneManager() { }

    public virtual int GetIslandAssetID() => -1;

    public int GridItemId;

    public int InventoryItemId;

    public int[]? InventoryItemData;

    public bool mTemporaryObject;

    public virtual void SetGridSceneManager(GridSceneManager manager, bool recordInGrid, bool previouslyActivated) { }

    public virtual void ProcessProperties() { }

    public virtual void DisplayForEditor() { }

    public void RefreshGridReference() { }

    /// <summary>
    /// Numbered by position from 0, so an unset value reads as Examine, not None, which is 17; a
    /// name inserted in the middle shifts the later ones.
    /// </summary>
    public enum InteractionType
    {
        Examine, Charge, EnterBuilding, Open, PickUp, ThrowAt, AddToInventory, FishingRod, Talk, BackBoat, SwapInventory, BuySell, Shake,
        PushLeft, PushRight, PushUp, PushDown, None, Craft, Combat, Eat, ActivateSwitch, Dig, Mine, Lumberwhack,
    }

    public int gridX, gridY;

    public GridSceneManager? gridSceneManager;

    public virtual bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    /// <summary>
    /// Hands back fallback as given, so null in gives null out, and leaves list unfilled.
    /// </summary>
    public string? GetStringProperty(string id, GridItemPropertyType type, string? fallback, bool forceList, List<int>? list) => fallback;

    /// <summary>
    /// The result is not null: a given fallback comes back as the same instance, not a copy, and a
    /// null one becomes a new empty list.
    /// </summary>
    public List<int> GetIntListProperty(string id, GridItemPropertyType type, List<int>? fallback) => fallback ?? [];
}
