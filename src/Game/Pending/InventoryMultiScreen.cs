namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class InventoryMultiScreen : AbstractScreen<InventoryMultiScreen>
{
    public void SetupForInventory() { }

    public void ExpandInventory() { }
}
