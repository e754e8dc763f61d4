namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>How a world is lit at one time of day.</summary>
public sealed record DayNightState(
    SkyGradient skyGradient,
    SkyGradient waterGradient,
    Color ambientColor,
    Color windowColor,
    float nightLightAlpha,
    float dayLightShaftAlpha,
    float detailTextureAlpha);
