namespace Quillhaven.Kelpmoor.Game.Sea;

public partial class SeaSceneBuilder : SingletonComponent<SeaSceneBuilder>
{
    public bool seaBuilt;

    public void BuildRegion(SeaRegionData region, bool editorMode, bool rebuild) { }

    public void RemoveRegion(SeaRegionData region) { }

    public void BuildSmallSeaObject(SmallSeaObject small) { }

    public void DestroyAllSmallSeaObjects() { }
}
