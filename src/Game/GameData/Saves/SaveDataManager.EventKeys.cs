/*
 * Keeps integers under string keys in the loaded save's own dictionary. Writes here end in the
 * private SetEventKey, which stores the value, records the change for the disk or the server, then
 * tells the map manager. IncrementEventKey and the highest-inventory setter build on that path.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

// Event keys are the save's named counters and flags. One that was never set reads as 0.
public sealed partial class SaveDataManager
{
    public const string CAMERA_ENABLED_EVENT_KEY = "camera_enabled";
    public const string EDIT_ISLAND_ENABLED_EVENT_KEY = "edit_island_enabled";
    public const string SOCIAL_ENABLED_EVENT_KEY = "social_enabled";

    private const string HighestInventoryEventKey = "highest_inventory";

    /// <summary>
    /// Even a read creates the missing dictionary inside the save.
    /// </summary>
    private Dictionary<string, int> EventKeys => mGameData.EventKeyDictionary ??= [];

    public int GetEventKey(string key) => EventKeys.GetValueOrDefault(key);

    public bool HasEventKey(string key) => EventKeys.ContainsKey(key);

    public int SetEventKey(string key, int newValue, List<SaveTransaction>? transactions = null) => SetEventKey(key, newValue, transactions, null);

    /// <summary>Sets the key, with the texts after it that say what a change of the currency it holds pays for.</summary>
    private int SetEventKey(string key, int newValue, List<SaveTransaction>? transactions, string[]? purpose)
    {
        EventKeys[key] = newValue;
        // Local-file mode never runs the lambda and only asks for a write; server mode adds the
        // transaction to the caller's list, or queues it when that is null.
        AddSaveTransaction(
            (key, newValue, purpose),
            static change => CreateSaveTransaction(SaveTransactionType.SetEventKey, [change.newValue], stringArgs: [change.key, .. change.purpose ?? []]),
            transactions);

        if (MasterMapDataManager.Instance.Exists)
            MasterMapDataManager.Instance.BroadcastEventKeyModification(key, newValue);
        return newValue;
    }

    public int IncrementEventKey(string key, int increment = 1, List<SaveTransaction>? transactions = null)
    {
        var newValue = SetEventKey(key, GetEventKey(key) + increment, transactions);
        // Runs after the store, so missions see the new value; SetEventKey alone makes no such
        // check.
        DialogueManager.Instance.RefreshCriteriaCheckForMissions(
            [DialogueRequirementType.ReqHaveEventKeyValue, DialogueRequirementType.ReqIncrementEventKeyValue], [], [key]);
        return newValue;
    }

    public int GetHighestInventoryCollectionID() => GetEventKey(HighestInventoryEventKey);

    public void SetHighestInventoryCollectionID(int inventoryID)
    {
        // With 7 stored, 5 is ignored, while 7 is recorded again.
        if (inventoryID >= GetHighestInventoryCollectionID())
            SetEventKey(HighestInventoryEventKey, inventoryID);
    }
}
