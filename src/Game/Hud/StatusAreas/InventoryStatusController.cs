/*
 * Announces gained items and a full bag through the message label it inherits. A gain prepares the
 * hidden label and sends an icon towards the area, while the full-bag message shows at once and
 * times out.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.StatusAreas;

/// <summary>The bag on the HUD, into which items fly as the player gains them.</summary>
public sealed class InventoryStatusController : MessageStatusAreaController
{
    public static InventoryStatusController Instance { get; private set; } = null!;

    public void DisplayAddToInventory(SceneObject? source, InventoryItem item, int count) =>
        DisplayAddToInventory(source, InventoryManager.Instance.GetTitleForItem(item), item, count);

    public void DisplayAddToInventory(SceneObject? source, string label, InventoryItem item, int count)
    {
        // Sets the text and starts widening before the icon is sent, so the label is ready when
        // IncrementValueBy reveals it.
        ShowOnLanding("+" + label);
        var (kind, icon) = DynamicAtlasManager.GetIconForInventoryItem(item);
        CoinAnimationController.Instance.DisplayInventoryItemAnimation(source, LandingPlace, item.item_type, this, count, kind, icon);
    }

    public void DisplayInventoryFullMessage()
    {
        // ShowForAWhile starts its hiding timer only on an active object; without this test the
        // text would be set with nothing to take it away.
        if (SceneObject.ActiveInHierarchy)
            ShowForAWhile(TranslationsDataManager.GetKeyValue("ui/inventory_status_full"));
        else
            Debug.Log("DisplayInventoryFullMessage but not active");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }
}
