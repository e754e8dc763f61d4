/*
 * Takes the character into the party, for good or as a passenger, or lends the party a pet. For a
 * lasting join, FindCompanionRefusal first looks for a house and a berth, PrepareToJoinCrew then
 * notes the house and sets mAddSelfToPartyOnExit, and EndDialogue finally calls AddSelfToParty,
 * which destroys the island object.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

// Joining the party, for good or as a passenger, and lending it a pet.
public partial class DialogueObject
{
    private const int NoHouse = -1, RecruitHitPoints = HitPointRules.Recruit;
    private const float MissionUpdateDelay = 1.5f;

    private bool mAddSelfToPartyOnExit;

    private CharacterData? Record => GetComponent<CharacterBuilder>()?.ActiveCharacterData;

    /// <summary>One who joins to run a stall at home: they need no bed at home and no berth on the boat.</summary>
    private bool JoinsAsTrader => Skills is [var skill, ..] && GridScenePartyController.IsTraderSkill((SkillType)skill);

    /// <returns>The lines that say why the promised shipmate or pet cannot come, if it cannot.</returns>
    private string[]? FindCompanionRefusal(out int house)
    {
        // Stays NoHouse on the early returns, so a null refusal does not promise a house: traders
        // and prologue joiners have none.
        house = NoHouse;
        if (Dialogue.Result == ResRentPet)
            return FindPet().Exists ? null : ["w1/mission/taxi_full"];
        if (Dialogue.Result != ResJoinCrew || GameStateManager.IsInPrologue || JoinsAsTrader)
            return null;

        // Pets and crew have separate beds and berths, so this choice decides both searches below.
        var isPet = Record?.avatar_definition is { } look && CharacterAccessoriesManager.IsPet(look);
        house = isPet
            ? GameState.GetNextAvailableHouseForBedType((int)DecorationDataManager.BedType.Pet, Party.AllPetCharacters)
            : GameState.GetNextAvailableHouseForBedType((int)DecorationDataManager.BedType.Crew, Party.AllCrewCharacters);
        // Home is tested before the boat, so when both are full only the lines about home are
        // said.
        if (house == NoHouse)
            return ["w1/mission/no_room_home_island_1", "w1/mission/no_room_home_island_2"];

        var hasBerth = isPet ? Party.CapacityForHirePetOnBoat : Party.CapacityForNewCrewOnBoat;
        return hasBerth ? null : ["w1/mission/no_room_on_boat_1", "w1/mission/no_room_on_boat_2"];
    }

    private void PrepareToJoinCrew(int house)
    {
        // The step is played out now, but the character comes aboard only when the conversation ends.
        Save.HoldLocalSave(this);
        mAddSelfToPartyOnExit = true;
        Record?.home_uid = house;
        if (Skills is [var skill, ..] && mSourceCharacterController is { } body)
            Party.SetUpCharacterForSkillLevel(body, (SkillType)skill, 0, true, false, mDialogSaveTransactions);

        // Hiring this character also fulfils other missions that asked for such a hire; those
        // without a target are passed over.
        foreach (var mission in GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: true))
        {
            if (mission is not { Requirement: ReqHireCrewSkill, TargetObjects: [var target, ..] })
                continue;

            Journal.SetDialogueTargetComplete(mission, target, mDialogSaveTransactions);
            Journal.RefreshForUpdatedMission(mission, SceneObject, MissionUpdateDelay, mDialogSaveTransactions);
        }
    }

    private void AddSelfToParty(bool temporary)
    {
        if (GetComponent<CharacterBuilder>() is not { ActiveCharacterData: { } record, CharacterBody: { } body })
            return;

        // The cell is freed while the character still stands on it, or it would stay blocked after
        // they leave.
        FreeCell();
        (record.hitpoints, record.max_hitpoints, record.temporary) = (RecruitHitPoints, RecruitHitPoints, temporary);
        record.skills = Skills.ConvertAll(skill => new CharacterSkill { type = skill });
        // Temporary is tested first, so a visitor who comes along as a passenger is recorded as a
        // passenger.
        var source = temporary ? CrewSource.ForPassenger(SavedIslandId, mOriginalUID)
            : mIsVisitor ? CrewSource.ForVisitorJoin(mVisitorId)
            : CrewSource.ForStoryJoin(SavedIslandId, mOriginalUID);
        Party.AddNewlyHiredCharacter(body, Transform.LocalPosition, JoinsAsTrader, source, mDialogSaveTransactions, true);
        Save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.CrewData);
        Save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.MissionData);
        // Comes last, after the party has taken over the body.
        SceneObject.Destroy();
    }

    private OwnedCreature? FindPet()
    {
        // The search starts from the character's original cell, so it does not shift when they
        // move.
        var kennel = gridSceneManager.GetNearestGridPositionForType(MapSource.RentPetTile, 0, originalGridX, originalGridY);
        return gridSceneManager.GetObjectAtGrid(kennel.x, kennel.y) is { Exists: true } pet ? pet.GetComponent<OwnedCreature>() : null;
    }

    private void RentPet()
    {
        FindPet()?.AddToCrew();
        Save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.CrewData);
    }
}
