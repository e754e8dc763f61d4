/*
 * Runs the tool's flow from start to upload. On start it loads the definitions, fills the add-item
 * catalogue from them and listens for a chosen user. DisplayUser then fetches that player's save
 * and opens the editing side, and UploadDataPressed backs up and sends what the game data panel
 * holds, under the data manager's active user id. A reset replaces the save in both places and
 * leaves that id as it is.
 */
namespace Quillhaven.Kelpmoor.Admin;

/// <summary>
/// The administration tool: an operator fetches one player's save, edits it and sends it back whole. Every save fetched or
/// sent is backed up first. It loads the definitions itself, from the data shipped with the game.
/// </summary>
public sealed class KelpmoorAdminToolScreen : Component
{
    public const string LoadErrorMessage = "Error loading save data";
    public const string UploadSuccessMessage = "Upload success!";
    public const string UploadErrorMessage = "Error uploading. Cookie might be invalid";
    public const string ResetQuestion = "Are you sure you want to reset?";

    private const string ManagersObject = Templates.Scenes.DataManagers.Name;

    public required KelpmoorAdminUserPanel m_UserPanel;
    public required KelpmoorAdminGameDataPanel m_GameDataPanel;
    public required SceneObject m_RightPanel;
    public required KelpmoorAdminAddInventoryItemPanel m_AddInventoryPanel;

    private readonly KelpmoorAdminToolDataManager m_DataManager = new();

    public KelpmoorAdminToolDataManager DataManager => m_DataManager;

    /// <summary>
    /// Needs the managers object in the scene already; without it an error is logged and nothing is
    /// loaded. The components are all looked up while the array is being built, so a missing one
    /// throws before the first load runs. ItemDropDefinitionManager stands in the list twice and
    /// loads twice, first of all and again after the crafting data.
    /// </summary>
    public static void InitialiseManagers()
    {
        if (SceneManager.Find(ManagersObject) is not { } managers)
        {
            Debug.LogError("Can't load data - __GlobalDataManagers missing");
            return;
        }

        // In this order: later definitions look up earlier ones.
        Action[] loads =
        [
            managers.GetComponent<ItemDropDefinitionManager>()!.LoadData,
            managers.GetComponent<DialogueManager>()!.LoadData,
            managers.GetComponent<IslandObjectDataManager>()!.LoadData,
            managers.GetComponent<InventoryManager>()!.LoadData,
            managers.GetComponent<TranslationsDataManager>()!.LoadData,
            managers.GetComponent<DecorationDataManager>()!.LoadData,
            managers.GetComponent<CharacterAccessoriesManager>()!.LoadData,
            managers.GetComponent<CreatureDataManager>()!.LoadData,
            managers.GetComponent<MapDataManager>()!.LoadData,
            managers.GetComponent<BoatCustomisationDataManager>()!.LoadData,
            managers.GetComponent<CraftingDataManager>()!.LoadData,
            managers.GetComponent<ItemDropDefinitionManager>()!.LoadData,
            managers.GetComponent<ForSaleItemDefinitionManager>()!.LoadData,
            managers.GetComponent<IslandVisitorManager>()!.LoadData,
            managers.GetComponent<ThemesDataManager>()!.LoadData,
            managers.GetComponent<DailyRewardDataManager>()!.LoadData,
            managers.GetComponent<GlobalSettingsManager>()!.LoadDataForEditor,
        ];
        foreach (var load in loads)
            load();
    }

    /// <summary>
    /// Returns void because it serves as the handler of an Action&lt;long&gt; event. The code after
    /// the await relies on resuming on the main thread, as it touches the interface.
    /// </summary>
    public async void DisplayUser(long userId)
    {
        // Hidden before the fetch, because the active user id changes at once: with the panel
        // open, the earlier player's save could be uploaded under the new id.
        m_RightPanel.SetActive(false);
        KelpmoorAdminNetworkActionOverlay.Instance.SetVisible(true);
        var loaded = await m_DataManager.InitialiseForUser(userId, backup: true);
        KelpmoorAdminNetworkActionOverlay.Instance.SetVisible(false);

        // On failure the editing side stays hidden, so there is nothing to upload until a later
        // fetch succeeds.
        if (loaded && m_DataManager.SaveData is { } save)
        {
            m_RightPanel.SetActive(true);
            m_GameDataPanel.ShowGameData(save);
        }
        else
        {
            KelpmoorAdminMessagePopup.Instance.Display(LoadErrorMessage, null);
        }
    }

    public async void UploadDataPressed()
    {
        // The panel's save is the one sent, as it carries the edits; while it has none, the press
        // does nothing.
        if (m_GameDataPanel.GameSaveData is not { } save)
            return;

        // Written before the request starts: if the backup throws, for example on a full disk,
        // nothing is sent.
        KelpmoorAdminBackupManager.BackupData(m_DataManager.ActiveUserID, save);
        KelpmoorAdminNetworkActionOverlay.Instance.SetVisible(true);
        var uploaded = await m_DataManager.UploadSaveData(m_DataManager.ActiveUserID, save);
        KelpmoorAdminNetworkActionOverlay.Instance.SetVisible(false);
        // False stands for several cases: no cookie stored, an address the cookie may not go to, a
        // web error, a status other than 200, or a sign-in page in the reply.
        KelpmoorAdminMessagePopup.Instance.Display(uploaded ? UploadSuccessMessage : UploadErrorMessage, null);
    }

    /// <summary>Edits the shipped new game for the same user; nothing is sent until the upload.</summary>
    public void ResetDataPressed() => KelpmoorAdminConfirmPopup.Instance.Display(ResetQuestion, yes =>
    {
        if (!yes)
            return;

        // Decoded afresh at each reset, so edits made after one reset do not turn up in the next.
        var save = RecordFile.Decode<GameSaveData>(Resources.Load<BinaryAsset>(SaveDataManager.DefaultSaveResource).Bytes);
        // The data manager and the panel are both given the new record, so they refer to the same
        // save; the upload reads the panel's.
        m_DataManager.SetSaveData(save);
        m_GameDataPanel.ShowGameData(save);
    });

    /// <summary>
    /// The order matters: the catalogue reads the item and for-sale definitions, so the managers
    /// have to be loaded before the panel is initialised.
    /// </summary>
    protected override void OnStarted()
    {
        InitialiseManagers();
        m_AddInventoryPanel.Initialise();
        m_UserPanel.m_UserSelected += DisplayUser;
        m_RightPanel.SetActive(false);
    }
}
