namespace Quillhaven.Kelpmoor.Game.Records.Content;

/// <summary>The main content records side by side. It has no field numbers, so it cannot be written or read.</summary>
public sealed class AllCMSProto
{
    public BoatAccessoriesData? boatAccessoriesData;
    public GlobalSettingsData? globalSettingsData;
    public InventoryItemDefinitions? inventoryItemDefinitions;
    public IslandAssetList? islandAssetList;
    public IslandObjectData? islandObjectData;
    public NoticeboardDataSet? noticeboardDataSet;
    public RaceAccessoryDefinition? raceAccessoryDefinition;
    public ServerGameState? gameState;
    public ServerHandShakeData? serverHandShakeData;
    public WorldObjectVariationsData? worldObjectVariationsData;
}
