namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

/// <summary>The mover of a character that has no animator.</summary>
public sealed class GridCharacterMovementController : BaseCharacterMovementController;
