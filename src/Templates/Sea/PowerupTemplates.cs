/*
 * Builds the bubble as a still mesh that a looping clip turns and squashes, finding it by name, so
 * the clip and the object must both say "Bubble".
 */
namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>What a boost puts round the boat.</summary>
internal static class PowerupTemplates
{
    /// <summary>A shimmering bubble over the boat, which the boat's model sits inside.</summary>
    [Template("SailingObjects/Powerups/Boat_Shield")]
    private static SceneObject Shield()
    {
        // Both tracks end where they began, 360 degrees matching 0 and 1 matching 1, so the loop
        // has no jump.
        var spin = new AnimationClip("Shimmer", 3, WrapMode.Loop).Turn("Bubble", Vector3.Up, [0, 180, 360]).Squash("Bubble", [1, 1.04f, 1]);
        // Half the sine plus a half stays within 0 to 1, so the blend runs from one colour fully
        // to the other.
        var bubble = Shape.Ball(1, 12).Scale(0.8f, 0.6f, 1.2f).Raised(0.25f).Smooth()
            .Paint(point => Color.Lerp(Palette.Shallows, Palette.Foam, 0.5f + 0.5f * MathF.Sin(point.Y * 8 + point.X * 3)).WithAlpha(0.35f))
            .Glowing(0.4f).ToObject("Bubble", Materials.Translucent);
        bubble.RequireComponent<MeshRenderer>().CastsShadows = false;
        return new SceneObject("Shield").Add(bubble, new SceneObject("Glints").With(Fx.Sparkles().Streaming(perSecond: 3)).Resized(0.5f))
            .With(new AnimationPlayer { Clips = [spin], PlayOnEnable = true });
    }
}
