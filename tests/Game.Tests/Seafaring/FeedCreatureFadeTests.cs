/*
 * Checks that a feeding creature fades without changing others made from the same loaded object.
 * Prepare has to run first, as the test then expects the body's last material to be the creature's
 * own copy. Setting SubmergedMaterialTransparency then drives that copy: below 1 it is blended,
 * and at 1 it is solid again.
 */
using Quillhaven.Kelpmoor.Game.Sailing.Targets;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

/// <summary>A leaving sea creature fades on a material of its own, drawn solid until it starts to fade.</summary>
public sealed class FeedCreatureFadeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host exists when the resources
    /// are registered.
    /// </summary>
    private readonly LoaderHost _host = new();

    public FeedCreatureFadeTests() => GameSetup.RegisterResources();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACreatureFadesItsOwnCopyAndIsBlendedOnlyWhileItFades()
    {
        // The third creature is a second dolphin, so a material shared between two instances of
        // one object would be caught.
        var creatures = new[] { "Dolphin", "Whale" }
            .Select(name => Resources.Load<SceneObject>($"SailingObjects/SailingTargetObjects/FeedTarget/SailingTarget_{name}").Instantiate()
                .RequireComponent<FeedCreatureSailingTargetObject>())
            .Append(Resources.Load<SceneObject>("SailingObjects/SailingTargetObjects/FeedTarget/SailingTarget_Dolphin").Instantiate()
                .RequireComponent<FeedCreatureSailingTargetObject>())
            .ToArray();
        foreach (var creature in creatures)
            creature.Prepare();
        var (dolphin, other) = (creatures[0], creatures[2]);
        // This is the loaded object itself, not an instance, so its material is the one that
        // instances start from.
        var shared = Resources.Load<SceneObject>("SailingObjects/SailingTargetObjects/FeedTarget/SailingTarget_Dolphin")
            .RequireComponent<FeedCreatureSailingTargetObject>().Body.Materials[^1]!;
        var own = dolphin.Body.Materials[^1]!;

        Assert.NotSame(shared, own);
        Assert.NotSame(own, other.Body.Materials[^1]);
        Assert.True(own.IsKeywordEnabled("_FADE_EFFECT"));
        Assert.Equal((1f, BlendMode.Opaque, RenderQueues.Geometry, true), (own.GetFloat("_Transparency"), own.Blend, own.RenderQueue, own.CastsShadows));

        dolphin.SubmergedMaterialTransparency = 0.4f;
        // Blend mode, queue and shadow must switch together with the value.
        Assert.Equal((0.4f, BlendMode.Alpha, RenderQueues.Transparent, false), (own.GetFloat("_Transparency"), own.Blend, own.RenderQueue, own.CastsShadows));
        Assert.Equal(1, other.Body.Materials[^1]!.GetFloat("_Transparency"));

        dolphin.SubmergedMaterialTransparency = 1;
        Assert.Equal((BlendMode.Opaque, RenderQueues.Geometry), (own.Blend, own.RenderQueue));
    }
}
