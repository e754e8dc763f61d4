namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class GridSceneInteractionObject : Component
{
    public virtual bool ModificationExpired(ObjectModification modification, List<SaveTransaction>? transactions) => false;

    public int mOriginalUID;

    public void ClearGridSceneManager() { }

    public virtual int GetIslandAssetID() => -1;
}
