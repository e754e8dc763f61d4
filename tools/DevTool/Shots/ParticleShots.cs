/*
 * Pairs each particle effect with the number of seconds it runs before its picture is taken.
 */
namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The kit's particle presets, each caught at a telling moment.</summary>
internal sealed class ParticleShots : IShotSource
{
    public IEnumerable<Shot> Shots =>
    [
        Of("Dust", 0.25f, () => Fx.Effect(Fx.Dust())),
        Of("Poof", 0.25f, () => Fx.Effect(Fx.Poof())),
        Of("Explosion", 0.25f, Fx.Explosion),
        Of("Splash", 0.3f, Fx.Splash),
        Of("Reward", 0.35f, () => Fx.Effect(Fx.Sparkles(), Fx.Stars(), Fx.Coins())),
        Of("Debris", 0.35f, () => Fx.Effect(Fx.Leaves(), Fx.Chips(Palette.Stone, Palette.Slate))),
        Of("Confetti", 0.5f, () => Fx.Effect(Fx.Confetti())),
        Of("Campfire", 2, () => Fx.Effect(Fx.Smoke(), Fx.Fire(), Fx.Motes(new Vector3(2)))),
        Of("Moods", 3, () => Fx.Effect(Fx.Hearts(), Fx.Notes(), Fx.Snooze(), Fx.Bubbles(), Fx.Dizzy())),
        Of("Rain", 0.3f, () => Fx.Effect(Fx.Rain(width: 4)), height: 4),
    ];

    /// <summary>
    /// The effect is made inside the callback, so each shot spawns its own. Stage frames it before
    /// any time has run, so particles that travel far can leave the view. The height lifts the
    /// effect off the lawn, and Rain starts at 4 to have room to fall.
    /// </summary>
    private static Shot Of(string name, float seconds, Func<SceneObject> effect, float height = 0.4f) => new($"Particles/{name}", host =>
    {
        var subject = effect().Spawn();
        subject.Transform.Position = new Vector3(0, height, 0);
        Stage.Show(subject);
        host.Run(seconds);
    });
}
