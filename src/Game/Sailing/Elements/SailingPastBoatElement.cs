namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

/// <summary>Gives a passing or watching boat a hull picked at random.</summary>
public sealed class SailingPastBoatElement : Component
{
    private const int BoatKinds = 4, ColourScheme = 2;
    private const float ModelScale = 0.6f;

    public int BoatId;
    public required SceneObject BoatHolder;

    private SceneObject? BoatAsset;

    public void RebuildBoat(BoatData data)
    {
        if (BoatAsset.Exists)
            BoatAsset.Destroy();

        BoatAsset = SceneObject.Create("BoatAsset", BoatHolder.Transform);
        BoatAsset.Transform.LocalScale = new(ModelScale);
        if (BoatCustomisationDataManager.BuildBoatForBoatData(data, BoatAsset.Transform)?.GetComponent<CustomBoatModel>() is not { } model)
            return;

        model.Transform.LocalRotation = Quaternion.Identity;
        model.Ship.GetOrAddComponent<BoatRockingBehaviour>();
        model.UpdateWaterEdge();
    }

    protected override void OnStarted()
    {
        var slots = BoatCustomisationDataManager.Instance.GetBoatDefinition(BoatId)?.available_customisation?.Length ?? 0;
        RebuildBoat(new() { boat_id = Rng.Range(0, BoatKinds), boat_accessories = [.. Enumerable.Range(0, slots).Select(slot => slot == 0 ? ColourScheme : -1)] });
    }
}
