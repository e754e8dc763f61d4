namespace Quillhaven.Kelpmoor.Game.Sea.Islands;

/// <summary>Shows a coin over home on the map while a trader there has goods ready.</summary>
public sealed class HomeIslandController : Component
{
    public required SceneObject TraderReadyCoin;

    public void CheckNeedTraderMarker() =>
        TraderReadyCoin.SetActive(IslandObjectModificationManager.Instance.GetAllModifications().Exists(IsReadySupply));

    protected override void OnEnabled() => CheckNeedTraderMarker();

    protected override void OnDisabled() => TraderReadyCoin.SetActive(false);

    private static bool IsReadySupply(ObjectModification modification) =>
        modification.Type is >= ModificationType.TraderSupplyStatus0 and <= ModificationType.TraderSupplyStatus9
        && modification.time_expire <= GameStateManager.UTCTimeStamp;
}
