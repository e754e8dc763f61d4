namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>Shows its object only while the night lights are off.</summary>
public sealed class DayOnlyRender : DayNightToggleRender
{
    protected override bool IsShownByDay => true;
}
