namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

/// <summary>
/// Gives a passing or watching boat a hull picked at random. The hull is built as the course is, behind the countdown, rather than
/// when the boat first comes into view, which would hold up that frame of play.
/// </summary>
public sealed class SailingPastBoatElement : Component
{
    private const int BoatKinds = 4, ColourScheme = 2;
    private const float ModelScale = 0.6f;

    /// <summary>Apart from the game's random source, so that building the hull early changes nothing that is drawn for play.</summary>
    private static readonly Random Looks = new(7);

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

    protected override void OnCreated()
    {
        var slots = BoatCustomisationDataManager.Instance.GetBoatDefinition(BoatId)?.available_customisation?.Length ?? 0;
        RebuildBoat(new() { boat_id = Looks.Next(BoatKinds), boat_accessories = [.. Enumerable.Range(0, slots).Select(slot => slot == 0 ? ColourScheme : -1)] });
    }

    /// <summary>The hull was once drawn here from the game's random source; the draw stays, so that all drawn after it stays the same.</summary>
    protected override void OnStarted() => Rng.Range(0, BoatKinds);
}
