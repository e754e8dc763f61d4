namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

/// <summary>Marks the tip of a fishing rod, where the line hangs from.</summary>
public sealed class FishingRodController : Component;
