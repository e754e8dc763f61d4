namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

/// <summary>The tint of a control's graphic in each state.</summary>
public readonly record struct ControlColors(Color Normal, Color Pressed, Color Disabled)
{
    public static ControlColors Default => new(Color.White, new Color(0.85f, 0.85f, 0.85f), new Color(0.8f, 0.8f, 0.8f, 0.55f));
}
