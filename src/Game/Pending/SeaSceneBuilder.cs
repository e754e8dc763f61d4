namespace Quillhaven.Kelpmoor.Game.Sea;

public partial class SeaSceneBuilder : SingletonComponent<SeaSceneBuilder>
{
    public bool seaBuilt;

    public void BuildRegion(SeaRegionData region, bool editorMode, bool rebuild) { }

    public void RemoveRegion(SeaRegionData region) { }

    public void BuildSmallSeaObject(SmallSeaObject small) { }

    public void DestroyAllSmallSeaObjects() { }

    public Bounds GetScrollBounds(bool onlyActive, float scale) => default;

    public string? GetRegionNameForPosition(Vector3 pos) => null;

    public void SetCollidersActive(bool active) { }

    public void RefreshMapButtonVisibility() { }

    public void Reset(bool editor) { }
}
