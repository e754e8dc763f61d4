/*
 * Layers a thud and a knock at the same instant, with a short falling whoosh just behind them.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Foley;

namespace Quillhaven.Kelpmoor.Templates.Sounds;

/// <summary>The harpoon striking home.</summary>
internal static class HarpoonSounds
{
    [Sfx("HarpoonHit")]
    private static Patch Hit() => Thud(160, 0.12f) + 0.7f * Knock(700, 0.05f) + 0.4f * Whoosh([900, 300], 0.2f, 0.08f).After(0.03f);
}
