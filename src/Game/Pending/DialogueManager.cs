/*
 * Stores the player's dialogue data and answers mission queries as if no mission were active.
 * SetData and GetDataToSave share the one stored object; the mission methods neither read nor
 * change it.
 */
namespace Quillhaven.Kelpmoor.Game.Dialogue;

public partial class DialogueManager : IQVDataLoader
{
    private PlayerDialogueData mPlayerDialogueData = new();

    public static DialogueManager Instance { get; } = new();

    /// <summary>
    /// Keeps the caller's object, so later changes to it show in GetDataToSave.
    /// </summary>
    public void SetData(PlayerDialogueData data) => mPlayerDialogueData = data;

    public PlayerDialogueData GetDataToSave() => mPlayerDialogueData;

    public bool RefreshCriteriaCheckForMissions(List<DialogueRequirementType> types, List<int>? intData, List<string>? stringData) => false;

    /// <summary>
    /// Every condition passes, so content that depends on one is let through.
    /// </summary>
    public static bool TestDialogueCondition(DialogueCondition condition) => true;

    public string Char1KeyName => "";

    public bool DownloadsData => false;

    public void LoadData() { }

    /// <summary>
    /// Reports success before returning and never calls error.
    /// </summary>
    public void LoadData(Action success, Action<string> error) => success();

    public List<DialogueData> GetAllActiveMissions() => [];

    public void RegisterObjectDestroyed(GridSceneInteractionObject destroyed, int islandId, int uid, List<SaveTransaction>? transactions) { }

    /// <summary>
    /// Both lists are new and empty, never null, so callers can loop over them without a check.
    /// </summary>
    public List<DialogueData> GetMissionsForTargetObject(int islandId, int uid, out List<DialogueTarget> targets, bool incompleteOnly)
    {
        targets = [];
        return [];
    }

    public bool IsMissionComplete(DialogueData mission) => false;

    public void SetSourceObjectComplete(DialogueData mission) { }

    public void SetDialogueTargetComplete(DialogueData mission, DialogueTarget target, List<SaveTransaction>? transactions) { }

    public bool RefreshForUpdatedMission(DialogueData mission, SceneObject? source, float congratulationsDelay, List<SaveTransaction>? transactions) => false;

    public bool TestIsActiveMissionSource(int islandId, int uid) => false;

    /// <summary>
    /// The name is appended to the folder as it is: "sam" looks up "char_icons/sam".
    /// </summary>
    public static Texture? GetCharacterIconTextureForName(string name) => Resources.Find<Texture>("char_icons/" + name);

    /// <summary>
    /// The out values are index 0 and the enum's zero value, whatever the dialogue.
    /// </summary>
    public static string GetResultDisplayDetails(DialogueData dialogue, out int textureIndex, out DynamicAtlasManager.eItemType iconKind)
    {
        (textureIndex, iconKind) = (0, default);
        return "";
    }
}
