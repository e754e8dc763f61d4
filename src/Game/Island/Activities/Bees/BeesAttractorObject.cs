namespace Quillhaven.Kelpmoor.Game.Island.Activities.Bees;

/// <summary>Marks something that the bees of a hive nearby fly out to visit.</summary>
public sealed class BeesAttractorObject : Component;
