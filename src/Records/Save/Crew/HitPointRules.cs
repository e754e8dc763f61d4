namespace Quillhaven.Kelpmoor.Game.Records.Save.Crew;

/// <summary>
/// The hit points that a crew member has, which the game server holds the game's changes to: a hand hired, one whom the story
/// brings, a passenger, a fugitive caught and a captain come with at most six, a visitor hired with three, a pet lent for the visit
/// with one; they never change after, and a member's hit points lie between nothing and them. They rise only by the passing time,
/// at the regeneration rate, or all at once by a heal paid in pearls.
/// </summary>
public static class HitPointRules
{
    /// <summary>What a new hand, a passenger, a fugitive caught or a captain comes with.</summary>
    public const int Recruit = 6;

    /// <summary>What a visitor who is hired comes with.</summary>
    public const int Visitor = 3;

    /// <summary>What a pet lent for the visit comes with.</summary>
    public const int LentPet = 1;

    /// <summary>The pearls that bring a stunned member back to their most hit points at once.</summary>
    public const int HealPrice = 4;
}
