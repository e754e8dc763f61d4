namespace Quillhaven.Kelpmoor.Game.Sea.Boats;

/// <summary>Marks a bomb.</summary>
public sealed class BombBehaviour : Component;
