namespace Quillhaven.Kelpmoor.Game.Records.Save.Crew;

/// <summary>What a party member is busy with. Only a regular member travels with the party.</summary>
public enum CharacterStatus
{
    Regular = 0,
    Retired = 1,
    UpgradingSkill = 2,
    TraderActive = 3,
}
