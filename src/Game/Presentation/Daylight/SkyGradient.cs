/*
 * Blends three colours by height, with c1 at the middle.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>Three colours, from the horizon up.</summary>
public sealed record SkyGradient(SimpleColor c0, SimpleColor c1, SimpleColor c2)
{
    /// <summary>
    /// 0.75 gives 2 * 0.75 - 1 = 0.5, halfway from c1 to c2.
    /// </summary>
    public Color GetColor(float position) =>
        position > 0.5f ? Color.Lerp(c1.color, c2.color, 2 * position - 1) : Color.Lerp(c0.color, c1.color, 2 * position);

    public SkyGradient Tinted(Color tint, float amount) => new(c0.Tinted(tint, amount), c1.Tinted(tint, amount), c2.Tinted(tint, amount));
}
