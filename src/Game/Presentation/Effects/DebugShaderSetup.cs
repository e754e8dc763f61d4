namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Plain white light, for a test scene.</summary>
public sealed class DebugShaderSetup : FixLights;
