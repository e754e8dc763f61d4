namespace Quillhaven.Kelpmoor.Game.UI.Waiting;

/// <summary>How the title art looks at one time of day. The tints are laid over the art.</summary>
public readonly record struct TitleScreenTimeDaySettings(
    Color FrontTintColor, Color CloudsTintColor, float NightSkyAlpha, Texture BackgroundGradientImage);
