/*
 * Keeps the crew list behind one shared instance. SetData replaces the list, and
 * TestHasCharacterInCrew searches it. The other party queries don't read it: they give fixed
 * answers such as null, false, zero or an empty list, so loading a crew does not change them.
 * Movement and scene calls leave state as it is, and delegates passed for registration are not
 * kept.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class GridScenePartyController
{
    public List<CharacterData> ActiveCharacterData = [];

    public static GridScenePartyController Instance { get; } = new();

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so later edits on either side are seen by both;
    /// a null list would make the next crew search throw.
    /// </summary>
    public void SetData(List<CharacterData> crew) => ActiveCharacterData = crew;

    public SceneObject? GetLeadCreature() => null;

    /// <summary>
    /// Both numbers must match: uid 5 on island 2 is a different character from uid 5 on island 3.
    /// An empty list gives false.
    /// </summary>
    public bool TestHasCharacterInCrew(int islandId, int uid) => ActiveCharacterData.Exists(crew => crew.island == islandId && crew.uid == uid);

    /// <summary>
    /// Writes straight to the character object, with no clamping and no check that it belongs to
    /// the crew; nothing is added to transactions.
    /// </summary>
    public void SetCrewCharacterHitPoints(CharacterData character, float hitPoints, List<SaveTransaction>? transactions) =>
        character.hitpoints = hitPoints;

    public int GetMaxSkillLevel(SkillType skill, bool includeRetired) => 0;

    public bool CheckIntersectsCrewActivity(int x, int y, GridSceneManager scene) => false;

    public void AddResidentCharactersToHomeIsland() { }

    public void AddSocialCrewToSocialIsland() { }

    public void CancelAllMovement() { }
    public Vector3 LeaderPosition => Vector3.Zero;

    public Quaternion LeaderRotation => Quaternion.Identity;

    public void SetUpCaptainLamp() { }

    public void RegisterNewSpaceDelegate(Func<SceneObject, Vector3, bool, bool> listener) { }

    public void ExitScene() { }

    public void MoveFarOffScreen() { }

    public bool IsPartyDataLoaded => false;

    public void BuildPartyIfRequired() { }

    public void RefreshScene() { }

    public void JumpToGridScene(GridSceneManager scene) { }

    public void Cleanup() { }

    /// <summary>
    /// Creates a new scene object on each call, with the same name whichever character is passed;
    /// nothing here keeps a reference, so the caller has to.
    /// </summary>
    public static SceneObject CreateCharacter(CharacterData character) => SceneObject.Create("Character");

    public void CharacterGotToNextSquare(SceneObject character, Vector3 position, bool isCrew) { }

    public void CharacterCompletedPath(SceneObject character, bool isCrew) { }

    public PathTargetOption? GetFirstAvailableTargetOption(BaseCharacterMovementController character, List<PathTargetOption> pathOptions) => null;

    public void SetDelayNextMovementCountdown(float seconds) { }

    public bool CaptainIsMale => true;

    public string CaptainName => "";

    public bool CapacityForNewCrewOnBoat => false;

    public int NumTemporaryCharacters => 0;

    public bool CharacterInPartyHasAccessoryTag(int tagId) => false;

    public bool PartyHasRace(int raceId) => false;

    public bool TestPartyHasSkill(SkillType tSkillType, bool includeRetired, int level) => false;

    public SceneObject? GetTemporaryCharacter() => null;

    public void RemoveTemporaryCharacter(List<SaveTransaction>? transactions) { }

    /// <summary>
    /// Builds a new list on each read, so adding to the result does not add a pet to the party.
    /// </summary>
    public List<CharacterData> AllPetCharacters => [];

    public List<CharacterData> AllCrewCharacters => [];

    public bool CapacityForHirePetOnBoat => false;

    /// <summary>
    /// Null for any pair of ids, including one that TestHasCharacterInCrew finds, so callers need a
    /// null check.
    /// </summary>
    public CharacterData? GetCharacterFromUID(int islandId, int uid) => null;

    public CharacterData? GetFirstCharacterWithSkill(SkillType skill) => null;

    public void UnregisterNewSpaceDelegate(Func<SceneObject, Vector3, bool, bool> listener) { }

    public void SetUpCharacterForSkillLevel(
        BaseCharacterMovementController character, SkillType skill, int level, bool includeClothing, bool sendTransaction, List<SaveTransaction>? transactions)
    { }

    /// <summary>
    /// Returns null and leaves body where it is, so callers must not assume they get an object
    /// back.
    /// </summary>
    public SceneObject? AddNewlyHiredCharacter(SceneObject body, Vector3 position, bool isTrader, List<SaveTransaction>? transactions, bool save) => null;
}
