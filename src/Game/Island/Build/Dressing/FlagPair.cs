namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>Two posts of one kind with a rope between them.</summary>
public readonly record struct FlagPair(GridPoint start, GridPoint end, int item, int type);
