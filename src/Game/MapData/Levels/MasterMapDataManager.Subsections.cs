namespace Quillhaven.Kelpmoor.Game.MapData.Levels;

public sealed partial class MasterMapDataManager
{
    private static bool IsHomeIslandKeptAsDiff => IsHomeIsland && GlobalSettingsManager.USE_HOME_ISLAND_DIFF;

    public MasterMapData GetActiveMasterMapData() => masterMapData;

    public SerializedMapData? GetSerializedMapDataForSubsection(int refuid) => MapDataUtils.FindSubsection(masterMapData, refuid);

    public bool CheckSubsectionExists(int refuid) => GetSerializedMapDataForSubsection(refuid) is not null;

    /// <summary>The uid for a new object.</summary>
    public int IncrementUID() => ++masterMapData.max_uid;

    /// <summary>Does nothing: the diff raises its own highest uid as objects are recorded.</summary>
    public void RegisterMaxUIDChanged()
    {
    }

    /// <summary>Writes a built subsection's live grid back into the map.</summary>
    public void ReserializeSubSection(int refuid)
    {
        if (GetGridSceneManagerForSection(refuid) is not { } scene)
            return;

        for (var i = 0; i < Subsections.Count; i++)
        {
            if (Subsections[i].refuid == refuid)
                Subsections[i] = scene.currentMapSource.GetSerializedData();
        }
    }

    public void CreateMapSubsection(int refuid, byte[] template, bool generateUIDs, int itemID, bool saveSubsection) =>
        CreateMapSubsection(refuid, RecordFile.Decode<SerializedMapData>(template), generateUIDs, itemID, saveSubsection);

    /// <summary>
    /// Adds the interior of the building whose uid is <paramref name="refuid"/> and whose asset is <paramref name="itemID"/>.
    /// </summary>
    public void CreateMapSubsection(int refuid, SerializedMapData room, bool generateUIDs, int itemID, bool saveSubsection)
    {
        Adopt(room, refuid, generateUIDs);
        if (IsHomeIslandKeptAsDiff)
            SaveDataManager.Instance.HomeIslandTemplate.AddSubsection(room.Clone());
        if (IsHomeIsland && saveSubsection)
            SaveAddedRoom(room, itemID);
        Subsections.Add(room);
    }

    /// <summary>
    /// Restyles an interior. Objects that the new template has in the same place keep their uids, and the player's edits stay.
    /// </summary>
    public void ApplyTemplateChangeToSubsection(
        int refuid, byte[] template, bool generateUIDs, int itemID, MasterMapDataWrapper? templateView, MasterMapDiffDataWrapper? diffView)
    {
        RemoveGridSceneManagerForSection(refuid);
        if (GetSerializedMapDataForSubsection(refuid) is not { } oldRoom)
        {
            CreateMapSubsection(refuid, template, generateUIDs, itemID, saveSubsection: true);
            return;
        }

        Subsections.Remove(oldRoom);
        var room = RecordFile.Decode<SerializedMapData>(template);
        Adopt(room, refuid, generateUIDs);
        if (templateView?.GetSubsection(refuid) is { } oldTemplate)
            KeepUids(oldTemplate, new SerializedMapDataWrapper(room));

        // The edit mode tells the player's changes from the template by comparing them, so the template must not contain them.
        if (IsHomeIslandKeptAsDiff)
            templateView?.ReplaceSubsection(room.Clone());
        if (diffView?.GetSubsectionDiff(refuid) is { } edits)
            MapDataUtils.ApplySubsectionDiffDataToSubsection(edits.MapSubsectionDiffData, room, masterMapData);
        Subsections.Add(room);
    }

    private static void SaveAddedRoom(SerializedMapData room, int itemID)
    {
        var save = SaveDataManager.Instance;
        if (!GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
        {
            save.AddSaveTransaction(SaveTransactionType.AddSubsection, mapData: room);
            return;
        }

        save.AddSubsectionDiff(room.refuid, itemID);
        save.AddSaveTransaction(SaveTransactionType.AddSubsectionDiff, [room.refuid, itemID]);
    }

    private static void KeepUids(SerializedMapDataWrapper from, SerializedMapDataWrapper to)
    {
        for (var index = 0; index < Math.Min(from.Width * from.Height, to.Width * to.Height); index++)
        {
            var item = from.GetItemData(index);
            if (item == 0 || to.GetItemData(index) != item)
                continue;

            from.ConvertIndexToXY(index, out var x, out var y);
            Debug.Log($"Keeping UID of item in subsection at {x},{y} = {item} UID to keep = {from.GetUID(index)}");
            to.SetUID(index, from.GetUID(index));
        }

        to.SaveDataBackSerializedMapData();
    }

    private void Adopt(SerializedMapData room, int refuid, bool generateUIDs)
    {
        room.refuid = refuid;
        if (generateUIDs)
            MapUids.NumberRoom(masterMapData, room);
    }
}
