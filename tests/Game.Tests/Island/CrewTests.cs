/*
 * Follows crew members through retirement, a new skill level and the departure of temporary
 * companions. Each test puts members straight into the party's active list, calls the party
 * controller, then checks its filtered lists, the member or the save changes captured by AsSent.
 * The fixture starts a player whose captain is already there.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.Island;

public sealed class CrewTests : IDisposable
{
    private readonly PlayerFixture _player = new PlayerFixture().Start();

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void RetiredMembersLeaveTheCrewButKeepTheirSkills()
    {
        var fisher = Join(new() { id = 2, skills = [new() { type = (int)SkillType.Fishing, level = 2 }] });
        Join(new() { id = 3, avatar_definition = new() { race = 100 } });
        Join(new() { id = 4, temporary = true });
        // The captain, the pet of race 100 and the temporary member are all left out of the crew
        // list.
        Assert.Equal([fisher], Party.CrewCharacters);
        Assert.Single(Party.PetCharacters);

        Party.RetireCharacter(fisher);

        Assert.Empty(Party.CrewCharacters);
        Assert.Equal([fisher], Party.AllCrewCharacters);
        // Even a required level of 0 isn't met, because the only fisher has retired.
        Assert.False(Party.TestPartyHasSkill(SkillType.Fishing, includeRetired: false, level: 0));
        Assert.Equal(2, Party.GetMaxSkillLevel(SkillType.Fishing, includeRetired: true));
    }

    [Fact]
    public void ANewSkillLevelStartsWithNoExperience()
    {
        var miner = Join(new() { id = 2, skills = [new() { type = (int)SkillType.Mining, experience = 90 }] });
        var changes = AsSent(changes => Party.SetCrewCharacterSkillLevel(miner, SkillType.Mining, 1, changes));

        // The 90 points gathered before are cleared, and both values are sent, the level first.
        Assert.Equal((1, 0), (miner.skills[0].level, miner.skills[0].experience));
        Assert.Equal(
            [SaveTransactionType.SetCharacterSkillLevel, SaveTransactionType.SetCharacterSkillExperience],
            changes.Select(change => change.TransactionType));
    }

    [Fact]
    public void TemporaryCompanionsAllLeaveTogether()
    {
        Join(new() { id = 2, temporary = true });
        Join(new() { id = 3, temporary = true });
        var changes = AsSent(Party.RemoveTemporaryCharacter);

        // The ids are flattened, so it doesn't matter whether they travel in one change or two.
        Assert.Equal([2, 3], changes.SelectMany(change => change.IntArgs ?? []));
        Assert.True(Assert.Single(Save.GameData.CrewData ?? []).captain);
    }

    private static CharacterData Join(CharacterData member)
    {
        Party.ActiveCharacterData.Add(member);
        return member;
    }
}
