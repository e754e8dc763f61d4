namespace Quillhaven.Kelpmoor.Game.Island.Activities.Creatures;

/// <summary>One creature of a collector's catalogue: what it is, how many of it the player has identified, and the world it lives in.</summary>
public sealed record CreatureAvailability(CreatureDefinition CreatureData, int Count, int World);
