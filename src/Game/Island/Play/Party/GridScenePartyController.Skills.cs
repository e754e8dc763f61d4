/*
 * Turns a member's skills into interaction abilities and tools, and keeps skill progress in step
 * with the save data. Experience gained through ModifyCrewCharacterSkillXP stops at the amount
 * needed for the next level; the level itself rises only through SetCrewCharacterSkillLevel, which
 * sets experience back to 0. Both go through SetExperience, which changes the record, adds a
 * transaction and saves locally. Tools do not follow a level change by themselves:
 * SetUpCharacterForSkillLevel has to be called for that. Methods that take a transaction list pass
 * it on with each change they record.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

// What each member can do, how well, and with which tools.
public sealed partial class GridScenePartyController
{
    /// <summary>
    /// Each is the tool number for level 0, and the level is added to it: a rod of level 2 is 75 +
    /// 2 = 77. The runs start five apart, so levels 0 to 4 stay within their own run.
    /// </summary>
    private const int FirstRod = 75, FirstPick = 80, FirstShield = 85, FirstSpade = 90, FirstWeapon = 95;
    private const int DiggerClothing = 11, DiggerHat = 16;

    /// <summary>
    /// The captain has these whatever their skills; other members get abilities from skills alone.
    /// </summary>
    private static readonly InteractionType[] CaptainAbilities =
    [
        InteractionType.Examine, InteractionType.EnterBuilding, InteractionType.Talk, InteractionType.BackBoat,
        InteractionType.AddToInventory, InteractionType.Craft, InteractionType.SwapInventory, InteractionType.Shake,
        InteractionType.ActivateSwitch, InteractionType.Open, InteractionType.BuySell,
        InteractionType.PushLeft, InteractionType.PushRight, InteractionType.PushUp, InteractionType.PushDown,
    ];

    /// <summary>
    /// Replaces the whole set, so it must be called again after a skill is added. A captain whose
    /// one skill is Lifting gets these 15 and then PickUp and Lumberwhack, 17 in all.
    /// </summary>
    public static void AddAbilitiesToCharacter(BaseCharacterMovementController characterController, CharacterData charData) =>
        characterController.InteractionAbilities =
            [.. charData.captain ? CaptainAbilities : [], .. charData.skills.SelectMany(skill => AbilitiesOf((SkillType)skill.type))];

    /// <summary>
    /// The value is stored as given, without a range check, and no local save is made here.
    /// </summary>
    public void SetCrewCharacterHitPoints(CharacterData tCharacterData, float hitPoints, List<SaveTransaction>? saveTransactionQueueToAddTo)
    {
        tCharacterData.hitpoints = hitPoints;
        var change = SaveDataManager.CreateSaveTransaction(SaveTransactionType.SetCharacterHitPoints, [tCharacterData.id], [hitPoints]);
        Save.AddSaveTransaction(change, saveTransactionQueueToAddTo);
    }

    /// <returns>True when this gain makes the skill ready for its upgrade.</returns>
    public bool ModifyCrewCharacterSkillXP(
        CharacterData tCharacterData, SkillType skillType, int xp, SceneObject? sourceObject,
        List<SaveTransaction>? saveTransactionQueueToAddTo)
    {
        var levels = ExperienceLevelManager.Instance;
        // A member who lacks the skill, or has it at the top level, gains nothing.
        if (SkillsOf(tCharacterData, skillType).FirstOrDefault() is not { } skill || skill.level >= levels.MaxSkillLevel)
            return false;

        var (before, needed) = (skill.experience, levels.GetXPForNextSkillLevel(skill.level));
        // A skill that is already full stops here, so readiness is reported only by the gain that
        // fills it, and nothing is saved or animated again.
        if (before == needed)
            return false;

        // Anything above the need is lost. With 90 of 100, a gain of 25 stores 100 and the method
        // returns true; a gain of 5 stores 95 and it returns false. The old amount was read
        // beforehand because the bar is animated from it.
        SetExperience(tCharacterData, skill, Math.Min(before + xp, needed), saveTransactionQueueToAddTo);
        var hud = MainMenuController.Instance;
        hud.AnimateProgressBarValue(
            MainMenuController.StatusArea.Level, before, skill.experience, needed, (int)skillType,
            (int)DynamicAtlasManager.eItemType.Skill, sourceObject);
        hud.SetStatusAreaLabel(MainMenuController.StatusArea.Level, skill.level + 1);
        return skill.experience == needed;
    }

    public void SetCrewCharacterSkillLevel(
        CharacterData tCharacterData, SkillType skillType, int level, List<SaveTransaction>? saveTransactionsToAddTo)
    {
        // Experience counts within one level, so it starts from 0 again after the level is set. A
        // member without the skill is left unchanged and nothing is recorded.
        foreach (var skill in SkillsOf(tCharacterData, skillType))
        {
            skill.level = level;
            Record(SaveTransactionType.SetCharacterSkillLevel, [tCharacterData.id, skill.type, level], saveTransactionsToAddTo);
            SetExperience(tCharacterData, skill, 0, saveTransactionsToAddTo);
        }
    }

    /// <summary>Hands a character the tools of a skill level.</summary>
    public void SetUpCharacterForSkillLevel(
        BaseCharacterMovementController tMovementController, SkillType skillType, int level, bool includeClothing, bool sendTransaction,
        List<SaveTransaction>? saveTransactionsToAddTo)
    {
        // Skills without a tool, such as Lifting, and characters without a CustomCharacter are
        // left as they are.
        if (FirstToolOf(skillType) is not { } firstTool || tMovementController.GetComponent<CustomCharacter>() is not { } avatar)
            return;

        // Fighters use both hands: level 2 puts shield 87 in the left and weapon 97 in the right.
        if (skillType == SkillType.Combat)
            Hand(CharacterAccessoriesManager.LeftToolIndex, FirstShield + level);
        Hand(CharacterAccessoriesManager.RightToolIndex, firstTool + level);
        if (skillType != SkillType.Digging || !includeClothing)
            return;

        // The outfit is put on through Equip directly, so it is not recorded even when
        // sendTransaction is true; only the spade is.
        Equip(avatar, CharacterAccessoriesManager.ClothingIndex, DiggerClothing, animate: false);
        Equip(avatar, CharacterAccessoriesManager.EyewearIndex, CharacterAccessoriesManager.NoAccessory, animate: false);
        Equip(avatar, CharacterAccessoriesManager.HeadgearIndex, DiggerHat, animate: false);
        Equip(avatar, CharacterAccessoriesManager.LeftToolIndex, CharacterAccessoriesManager.NoAccessory, animate: false);
        // Keeps the mover's left-hand state in line with the tool just taken away.
        tMovementController.SetLeftHoldingObject(false);

        void Hand(int set, int tool)
        {
            // A negative number stands for no tool, so nothing is worn or recorded.
            if (tool < 0)
                return;

            Equip(avatar, set, tool, animate: true);
            if (sendTransaction)
                Record(SaveTransactionType.SetCharAccessory, [RecordOf(tMovementController).id, set, tool], saveTransactionsToAddTo);
        }
    }

    public void DisplaySkillUpgradePopup(CharacterData tCharacterData, SkillType skillType)
    {
        // The lookup may give no building or no title; the message then shows the fallback text.
        var building = IslandObjectDataManager.GetIslandAssetData(IslandObjectDataManager.GetUpgradeBuildingForSkill(skillType));
        var buildingTitle = building?.title is { } key ? TranslationsDataManager.GetKeyValue(key) : "MISSING BUILDING";
        // Shows one popup for each matching skill entry, and none when the member lacks the skill.
        foreach (var skill in SkillsOf(tCharacterData, skillType))
        {
            // Levels are stored from 0 and shown from 1, and the message names the next one.
            var message = TranslationsDataManager.GetKeyValue("ui/upgrade_skill_ready")
                .Replace("[NAME]", CrewScreen.GetCharName(tCharacterData))
                .Replace("[SKILL]", TranslationsDataManager.GetKeyValue("skills/skill_title" + skill.type))
                .Replace("[LEVEL]", $"{skill.level + 2}")
                .Replace("[BUILDING]", $"*{buildingTitle}*");
            // The message is built before loading, while Instance is read only when the callback
            // runs.
            CongratulationsPopup.Load(() => CongratulationsPopup.Instance.ShowGeneric(message, 0, null));
        }
    }

    /// <summary>
    /// Skills not listed, the trader skills among them, give no abilities.
    /// </summary>
    private static InteractionType[] AbilitiesOf(SkillType skill) => skill switch
    {
        SkillType.Lifting => [InteractionType.PickUp, InteractionType.Lumberwhack],
        SkillType.Fishing => [InteractionType.FishingRod],
        SkillType.Digging => [InteractionType.Dig],
        SkillType.Combat => [InteractionType.Combat],
        SkillType.Mining => [InteractionType.Mine],
        SkillType.Charge => [InteractionType.Charge],
        _ => [],
    };

    /// <summary>
    /// Null, not 0, marks a skill without tools, and makes SetUpCharacterForSkillLevel return
    /// early.
    /// </summary>
    private static int? FirstToolOf(SkillType skill) => skill switch
    {
        SkillType.Fishing => FirstRod,
        SkillType.Digging => FirstSpade,
        SkillType.Mining => FirstPick,
        SkillType.Combat => FirstWeapon,
        _ => null,
    };

    /// <summary>
    /// The local save comes last so that it is made with the new amount already in the record.
    /// </summary>
    private static void SetExperience(CharacterData member, CharacterSkill skill, int experience, List<SaveTransaction>? transactions)
    {
        skill.experience = experience;
        Record(SaveTransactionType.SetCharacterSkillExperience, [member.id, skill.type, experience], transactions);
        Save.SaveLocalGameState();
    }
}
