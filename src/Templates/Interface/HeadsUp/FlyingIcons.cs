/*
 * Provides the sheet that carries the flight controller, the icon templates and the trail. Icons
 * doesn't build any picture itself: it registers a builder for each name in the template catalog,
 * and the picture is made when that template is built.
 */
using Quillhaven.Kelpmoor.Templates.Scenes;

namespace Quillhaven.Kelpmoor.Templates.Interface.HeadsUp;

/// <summary>The icons that fly to the HUD's counters, and the sparkle that they leave behind.</summary>
internal static class FlyingIcons
{
    public static SceneObject Layer() => Ui.Sheet().Named("Flying icons").With(new CoinAnimationController());

    [TemplateFamily]
    private static void Icons()
    {
        // The name becomes part of the template's path: "RegularCurrency" is registered as
        // "UGUI/Animation/RegularCurrencyAnimationObject". Renaming one here breaks whatever loads
        // it by that path.
        Add("RegularCurrency", () => Ui.Image(Icon.Coin));
        Add("PremiumCurrency", () => Ui.Image(Icon.Pearl));
        Add("InventoryScreen", () => Ui.Of(new DynamicRawImage { TakesHits = false }), size: 54);
        Add("ExperienceScreen", () => Ui.Image(Icon.Star));
        Add("MissionScreen", () => Ui.Image(Icon.Scroll));
        Add("ChallengeToken", () => Ui.Image("UGUI/Shared/status_tokens"));
        Add("Fuel", () => Ui.Image(Icon.Energy));
        Add("EggCurrency", () => Ui.Image("UGUI/Shared/status_egg_currency"));
        Add("CarnivalToken", () => Ui.Image("UGUI/Shared/status_carnival_token"));
    }

    /// <summary>Drawn at a tenth of the size at which it is shown.</summary>
    [Template("Effects/UGUITrailParticles")]
    private static SceneObject Trail()
    {
        var sparkles = Fx.Trail(ParticleLook.Sparkle, perUnit: 0).Streaming(perSecond: 14).Glowing().Tinted(Palette.White, Palette.Lamplight);
        sparkles.CameraOffset = 0;
        var trail = new SceneObject("Trail") { Layer = InterfaceRoot.ModelLayer }.With(sparkles);
        trail.Transform.LocalScale = new Vector3(0.04f);
        return trail;
    }

    /// <summary>
    /// Takes a function and not a finished graphic, so each build makes a new picture and several
    /// can be in flight at once. The pivot is in the middle, so a position given to the icon is
    /// that of its centre.
    /// </summary>
    private static void Add(string name, Func<Graphic> picture, float size = 42) => TemplateCatalog.Add(
        $"UGUI/Animation/{name}AnimationObject", () => picture().Size(size).At(Vector2.Zero, new Vector2(0.5f)).SceneObject);
}
