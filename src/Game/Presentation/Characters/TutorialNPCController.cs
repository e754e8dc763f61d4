namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

/// <summary>Marks the guide of the prologue.</summary>
public sealed class TutorialNPCController : Component;
