/*
 * Builds the dialogue that a character offers when it draws from a random set.
 * GenerateDialogueFromSet rolls whether this talk should favour a mission, gathers the pool
 * templates and hand-written entries that are valid now, draws one by weight and passes it to
 * Generate. Generate works on a clone, so the lists of the shared source stay unchanged, and hands
 * it to PostProcessDialogueData. The index into the chance list is kept between calls, moves on
 * with each roll and goes back to 0 when a mission is given.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

// Choosing what a character with a random pool has to say.
public sealed partial class DialogueManager
{
    /// <summary>
    /// The window crosses midnight, so its end is a smaller number than its start.
    /// </summary>
    private const int SmugglingStartHour = 18;
    private const int SmugglingEndHour = 2;

    /// <summary>The chance of a mission rises with each talk that gave none.</summary>
    private readonly List<float> mProceduralMissionProbability = [0.2f, 0.4f, 0.6f, 0.8f, 1];
    private int mProceduralMissionProbabilityIndex;
    private int mMaxProceduralMissionsPerIsland = 3;

    /// <summary>A copy that has not been offered by anyone yet.</summary>
    public static DialogueData CloneDialogueData(DialogueData dialogue) => new()
    {
        DialogueRequirement = dialogue.DialogueRequirement,
        DialogueRequirementData = dialogue.DialogueRequirementData?.ToList(),
        DialogueRequirementStringData = dialogue.DialogueRequirementStringData?.ToList(),
        DialogueResult = dialogue.DialogueResult,
        DialogueResultData = dialogue.DialogueResultData?.ToList(),
        DialogueResultStringData = dialogue.DialogueResultStringData?.ToList(),
        Conditions = [.. dialogue.Conditions],
        MissionClass = dialogue.MissionClass,
        IntroText = [.. dialogue.IntroText],
        RepeatIntroText = [.. dialogue.RepeatIntroText],
        SuccessText = [.. dialogue.SuccessText],
        RepeatSuccessText = [.. dialogue.RepeatSuccessText],
        RequestRejectedText = [.. dialogue.RequestRejectedText],
        RequestNotMetText = [.. dialogue.RequestNotMetText],
        time_expire = dialogue.time_expire,
        xp = dialogue.xp,
        Emotion = dialogue.Emotion,
    };

    public DialogueData GenerateDialogueFromSet(DialogueSet set)
    {
        // Rolled before the options are known, so the chance moves on even if no mission turns out
        // to be available.
        var preferMission = RollForMission();
        List<ProceduralDialogueOption> options = [.. TemplateOptions(set), .. ManualOptions(set)];
        if (options.Count == 0)
        {
            Debug.Log("SOMETHING HAS GONE BADLY WRONG - FOUND NO VALID OPTIONS OF ANY TYPE");
            return new DialogueData { IntroText = ["NO_MISSIONS_FOUND"] };
        }

        var missions = options.FindAll(option => IsMission(option.Dialogue));
        var others = options.FindAll(option => !IsMission(option.Dialogue));
        // A failed roll does not rule a mission out: when nothing else is valid, a mission is
        // given anyway and resets the chance as well. Since options is not empty here, the chosen
        // side has at least one entry, which candidates[0] relies on.
        var giveMission = others.Count == 0 || (preferMission && missions.Count > 0);
        if (giveMission)
            mProceduralMissionProbabilityIndex = 0;

        var candidates = giveMission ? missions : others;
        var chosen = WeightedDraw.Pick(candidates, option => option.Probability) ?? candidates[0];
        return Generate(chosen.Dialogue, [.. chosen.Dialogue.Conditions, .. set.Conditions]);
    }

    /// <summary>
    /// Skips the roll and the validity checks. The given conditions replace the template's own,
    /// whereas a draw from a set joins both.
    /// </summary>
    public DialogueData GenerateDialogueDataFromTemplate(ProceduralDialogueTemplate template, List<DialogueCondition> conditions) =>
        Generate(template.DialogueDataTemplate ?? new(), conditions);

    /// <summary>Whether a requirement, with its placeholders still in it, can be offered now.</summary>
    public bool CheckDialogueRequirementValid(DialogueData dialogue)
    {
        if (dialogue.Requirement == ReqNone)
            return true;
        if (CheckExistingMissionRequirements(dialogue))
            return false;

        var first = dialogue.Arg(0);
        // Kinds without an arm are valid once the duplicate check has passed. A delivery is
        // refused while any other is in the list, a passenger only while one from the current
        // island is.
        return dialogue.Requirement switch
        {
            ReqFindPhoto or ReqPhotoCharactersWithAttributes or ReqPhotoNamedCharacter
                or ReqPhotoCreature or ReqPhotoRandomCreature or ReqPhotoRandomObjectFromSet => Save.GetEventKey("camera_enabled") > 0,
            ReqDestroyObject or ReqDestroySeaObject => MapDataManager.Instance.TestSeaObjectAvailable(first),
            ReqDeliverItem => IsAVoyageAway(first) && !Dialogues.Exists(other => other.Requirement == ReqDeliverItem),
            ReqTransportNPC => IsAVoyageAway(first)
                && !Dialogues.Exists(other => other.Requirement == ReqTransportNPC && other.SourceObject?.IslandId == Save.IslandId),
            ReqDefeatEnemy or ReqReturnFugitive => CrewHasSkill(SkillType.Combat),
            ReqSmuggleItem => IsBetweenHours(EnvironmentManager.Instance.PercentThroughDay, SmugglingStartHour, SmugglingEndHour),
            ReqFindRandomAvailableCraftItem => CraftingDataManager.Instance.GetAvailableCraftingCombinations(first).Count > 0,
            ReqOfferPurchaseRandomInventoryItem => Inventory.GetNumTradableItems(MainInventory, includeDecorations: false) > 0,
            _ => true,
        };
    }

    /// <summary>Whether the player's list already asks for the very same thing. Requests for items may repeat.</summary>
    public bool CheckExistingMissionRequirements(DialogueData dialogue)
    {
        if (dialogue.Requirement is ReqFindItem or ReqFindTagItem or ReqOfferPurchaseRandomInventoryItem)
            return false;

        // Compares the integer data element by element, so [5, 2] and [2, 5] are different
        // missions, while null and an empty list count as equal.
        var exists = Dialogues.Exists(other => other.Requirement == dialogue.Requirement
            && (other.DialogueRequirementData ?? []).SequenceEqual(dialogue.DialogueRequirementData ?? []));
        if (exists)
            Debug.Log("Identical mission found - ignore");
        return exists;
    }

    private static bool IsAVoyageAway(int islandId) =>
        islandId != Save.IslandId && MapDataManager.Instance.TestSeaObjectAvailable(islandId);

    private DialogueData Generate(DialogueData source, List<DialogueCondition> conditions)
    {
        // Cloning comes before the writes below, as they would otherwise alter the template that
        // later draws use.
        var dialogue = CloneDialogueData(source);
        dialogue.MissionClass = (int)MissionClassType.MissionProcedural;
        dialogue.Conditions = conditions;
        return PostProcessDialogueData(dialogue);
    }

    private bool RollForMission()
    {
        // On this path the index is not advanced, so a blocked talk does not bring a mission any
        // nearer.
        if (!MapDataManager.Instance.IsActiveRegion(MapDataManager.FirstUnlockSeaRegion)
            || GetNumProceduralMissionsForIsland(Save.IslandId) >= mMaxProceduralMissionsPerIsland)
        {
            return false;
        }

        // The index moves on before the outcome is known. Starting at 0, three rolls in a row miss
        // with a probability of 0.8 × 0.6 × 0.4 = 0.192; the fifth roll has chance 1 and wraps the
        // index back to 0.
        var chance = mProceduralMissionProbability[mProceduralMissionProbabilityIndex];
        mProceduralMissionProbabilityIndex = (mProceduralMissionProbabilityIndex + 1) % mProceduralMissionProbability.Count;
        return Rng.Chance(chance);
    }

    private IEnumerable<ProceduralDialogueOption> TemplateOptions(DialogueSet set)
    {
        // OfType drops a pool name for which GetDialoguePool yields null, and a pool with an empty
        // condition list passes TrueForAll.
        var templates = set.ProceduralContentPools.Select(GetDialoguePool).OfType<ProceduralDialoguePool>()
            .Where(pool => pool.Conditions.TrueForAll(TestDialogueCondition))
            .SelectMany(pool => pool.DialogueTemplates);
        foreach (var template in templates)
        {
            if (template.DialogueDataTemplate is not { } dialogue || !TestDialogueConditions(dialogue))
                continue;

            if (IsMission(dialogue))
                Debug.Log($"Checking mission dialogue validity {dialogue.IntroText.FirstOrDefault()} - {dialogue.Requirement}");
            if (CheckDialogueRequirementValid(dialogue))
                yield return new(dialogue, template.Probability);
        }
    }

    /// <summary>
    /// Entries that need no validity check pass on their conditions alone. Each weighs 1, set
    /// against the Probability of the templates in the same draw.
    /// </summary>
    private IEnumerable<ProceduralDialogueOption> ManualOptions(DialogueSet set) => set.ManualDialogue
        .Where(TestDialogueConditions)
        .Where(dialogue => !NeedsRequirementValidityCheck(dialogue) || CheckDialogueRequirementValid(dialogue))
        .Select(dialogue => new ProceduralDialogueOption(dialogue, Probability: 1));

    /// <summary>A pool's template or a hand-written dialogue, with its weight in the draw.</summary>
    private sealed record ProceduralDialogueOption(DialogueData Dialogue, float Probability);
}
