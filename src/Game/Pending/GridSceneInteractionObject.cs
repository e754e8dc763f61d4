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
}
