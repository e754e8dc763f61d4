namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

// Joining and leaving the crew.
public sealed partial class GridScenePartyController
{
    private const int BorrowedCompanionId = -1;

    private static SaveDataManager Save => SaveDataManager.Instance;

    /// <param name="newCharacter">A model whose movement controller already carries its record.</param>
    /// <param name="source">How the member came: a hire, the story, or for the visit only; the save's record of the joining names it.</param>
    /// <returns>The new member's holder; for a trader, its object on the home island and null elsewhere.</returns>
    public SceneObject? AddNewlyHiredCharacter(
        SceneObject newCharacter, Vector3 pos, bool isTrader, CrewSource source, List<SaveTransaction>? saveTransactionsToAddTo, bool save)
    {
        var mover = MoverOf(newCharacter);
        var member = RecordOf(mover);
        if (isTrader)
            return HireTrader(member, source, saveTransactionsToAddTo);

        var holder = Enlist(newCharacter);
        AddAbilitiesToCharacter(mover, member);
        PutInScene(holder);
        holder.Transform.LocalPosition = pos;
        FallIn(mover);

        var isRehire = Is(member, CharacterStatus.Retired);
        if (isRehire)
            member.status = (int)CharacterStatus.Regular;
        else
            AddToCrewList(member);

        if (save && isRehire)
            RecordStatus(member, saveTransactionsToAddTo);
        else if (save)
            RecordJoining(member, source, saveTransactionsToAddTo);
        RefreshBadges();
        return holder;
    }

    public void AddTemporaryCharacterToParty(SceneObject newCharacter, bool isOriginalCrew)
    {
        var mover = MoverOf(newCharacter);
        var member = RecordOf(mover);
        AllCharacters.Add(newCharacter);
        ActiveCharacterSequence.Add(newCharacter);
        mover.SetGridSceneManager(Scene);
        FallIn(mover);
        if (!isOriginalCrew)
            member.id = BorrowedCompanionId;
        ActiveCharacterData.Add(member);
    }

    public void RemoveTemporaryCharacterFromParty(SceneObject character)
    {
        var mover = MoverOf(character);
        Dismiss(character);
        mover.StopMovement();
        ActiveCharacterData.Remove(RecordOf(mover));
    }

    /// <summary>
    /// Puts a character in the walking line, or takes one out, leaving the crew's records alone: for crew who sit out a while and
    /// come back, and for characters who only walk along behind the leader, as customers do when they are shown to a table.
    /// </summary>
    public void JoinLine(SceneObject character)
    {
        var mover = MoverOf(character);
        AllCharacters.Add(character);
        ActiveCharacterSequence.Add(character);
        mover.SetGridSceneManager(Scene);
        FallIn(mover);
    }

    public void LeaveLine(SceneObject character)
    {
        Dismiss(character);
        MoverOf(character).StopMovement();
    }

    /// <summary>Every temporary companion leaves the crew. Their characters stay where they are.</summary>
    public void RemoveTemporaryCharacter(List<SaveTransaction>? saveTransactionsToAddTo)
    {
        Debug.Log($"RemoveTemporaryCharacter AllCharacters length {AllCharacters.Count} ActiveCharacterData {ActiveCharacterData.Count}");
        foreach (var companion in ActiveCharacterData.FindAll(member => member.temporary))
        {
            Debug.Log($"Adding remove transaction {companion.id}");
            Record(SaveTransactionType.RemoveChar, [companion.id], saveTransactionsToAddTo);
            ActiveCharacterData.Remove(companion);
            HoldersOf(companion).ForEach(Dismiss);
        }

        SaveCrew();
    }

    public void RetireCharacter(CharacterData characterData)
    {
        characterData.status = (int)CharacterStatus.Retired;
        foreach (var mover in HoldersOf(characterData).Select(MoverOf))
        {
            mover.IsPartyCharacter = false;
            if (GameStateManager.Instance is { IsHomeIsland: true, ActiveGameState: GameStateManager.GameState.IslandState })
                CreateRehireCharacterObjectAt(mover.gridX, mover.gridY, characterData);
        }

        DestroyCrewCharacter(characterData);
        RecordStatus(characterData, null);
        Save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.MissionData);
        SaveCrew();
        RefreshBadges();
    }

    public void DestroyCrewCharacter(CharacterData characterData)
    {
        foreach (var holder in HoldersOf(characterData))
        {
            Dismiss(holder);
            holder.Destroy();
        }
    }

    /// <summary>
    /// Puts a new record in the captain's place. A record that brings no skills, as the captain chosen in the prologue, keeps the
    /// skills of the one it replaces: until there is a crew, the captain digs, cuts stone and fights alone.
    /// </summary>
    public void ReplaceCaptainData(CharacterData charData, List<SaveTransaction>? saveTransactionsToAddTo)
    {
        if (CaptainCharacterData is not { } former)
        {
            RefreshBadges();
            return;
        }

        if (charData.skills.Count == 0)
            charData.skills = [.. former.skills.Select(skill => new CharacterSkill { type = skill.type, level = skill.level, experience = skill.experience })];
        var replacement = SaveDataManager.CreateSaveTransaction(SaveTransactionType.ReplaceChar, [former.id], character: charData);
        Save.AddSaveTransaction(replacement, saveTransactionsToAddTo);
        RecordName(former.id, charData.name ?? "", saveTransactionsToAddTo);
        ActiveCharacterData[ActiveCharacterData.IndexOf(former)] = charData;
        SaveCrew();
        CheckCharacterGender();
    }

    public void RenameCharacter(int charId, string name)
    {
        RecordName(charId, name, null);
        foreach (var member in ActiveCharacterData.Where(member => member.id == charId))
            member.name = name;
        Save.SaveLocalGameState();
    }

    public void SetCrewCharacterStatus(int tCharacterDataId, CharacterStatus status, List<SaveTransaction>? saveTransactionsToAddTo)
    {
        foreach (var member in ActiveCharacterData.Where(member => member.id == tCharacterDataId))
        {
            member.status = (int)status;
            RecordStatus(member, saveTransactionsToAddTo);
        }

        RefreshBadges();
    }

    private static CharacterData RecordOf(BaseCharacterMovementController mover) =>
        mover.CharData ?? throw new InvalidOperationException($"{mover.SceneObject.Name} has no crew record.");

    private static void FallIn(BaseCharacterMovementController mover)
    {
        mover.SetMoveRate(BaseCharacterMovementController.DEFAULT_CREW_MOVE_RATE);
        mover.RefreshPostHire();
        mover.IsPartyCharacter = true;
    }

    private static void Record(SaveTransactionType type, int[] arguments, List<SaveTransaction>? transactions) =>
        Save.AddSaveTransaction(SaveDataManager.CreateSaveTransaction(type, arguments), transactions);

    private static void RecordStatus(CharacterData member, List<SaveTransaction>? transactions) =>
        Record(SaveTransactionType.SetCharacterStatus, [member.id, member.status], transactions);

    private static void RecordJoining(CharacterData member, CrewSource source, List<SaveTransaction>? transactions) =>
        Save.AddSaveTransaction(SaveDataManager.CreateSaveTransaction(SaveTransactionType.AddChar, stringArgs: source.ToArguments(), character: member), transactions);

    private static void RecordName(int id, string name, List<SaveTransaction>? transactions) =>
        Save.AddSaveTransaction(
            SaveDataManager.CreateSaveTransaction(SaveTransactionType.SetCharName, [id], stringArgs: [name]), transactions);

    private static void SaveCrew()
    {
        Save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.CrewData);
        Save.SaveLocalGameState();
    }

    private List<SceneObject> HoldersOf(CharacterData member) => AllCharacters.FindAll(holder => MoverOf(holder).CharData == member);

    private void AddToCrewList(CharacterData member)
    {
        member.id = Save.GenerateNewCrewId();
        Debug.Log($"assigning new char id {member.id}");
        ActiveCharacterData.Add(member);
    }

    private SceneObject? HireTrader(CharacterData trader, CrewSource source, List<SaveTransaction>? transactions)
    {
        trader.status = (int)CharacterStatus.TraderActive;
        AddToCrewList(trader);
        RecordJoining(trader, source, transactions);
        return GameStateManager.Instance.IsHomeIsland ? AddTraderToHomeIsland(trader) : null;
    }
}
