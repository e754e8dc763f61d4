namespace Quillhaven.Kelpmoor.Game.Island.Build.Waters;

/// <summary>A strip of shore: its template under "WaterEdges/" and its turn in degrees.</summary>
public readonly record struct ShorePiece(string Name, float Angle);
