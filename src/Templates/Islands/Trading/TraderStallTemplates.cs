using Quillhaven.Kelpmoor.Game.Island.Home.Trading;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Islands.Trading;

/// <summary>The traders' stalls on the home island, a model for each size, and the trader who stands at one.</summary>
internal static class TraderStallTemplates
{
    private const string StandFolder = "HEX_1/IslandObjects/trader_stands/";

    /// <summary>
    /// The stall's own cell, up to the awning of its largest size, and the goods set out on the ground beside it, which look like
    /// things to take: the trader on the other cell takes the taps there.
    /// </summary>
    private static readonly Bounds StallHit = new(new Vector3(0.2f, 1.1f, 0), new Vector3(2.6f, 2.2f, 1));

    private static readonly (string Asset, string Model, SkillType Skill, TraderStalls.Trade Trade, string Examine)[] Stalls =
    [
        ("ingredients_stand", "trader_grocer", SkillType.TraderFoodIngredients, TraderStalls.Grocer, "examine/trader_stand"),
        ("woodwork_stand", "trader_woodwork", SkillType.TraderWoodwork, TraderStalls.Woodwork, "examine/woodwork_stand"),
        ("fish_stand", "trader_fishmonger", SkillType.TraderFish, TraderStalls.Fishmonger, "examine/trader_stand"),
    ];

    [TemplateFamily]
    private static void Register()
    {
        foreach (var (asset, model, skill, trade, examine) in Stalls)
        {
            TemplateCatalog.Add(IslandObjects.Folder + asset, () => Stand(skill, examine));
            foreach (var size in Enumerable.Range(1, TraderStalls.Sizes))
                TemplateCatalog.Add($"{StandFolder}{model}_level_{size}", () => TraderStalls.Stall(trade, size).ToObject());
        }
    }

    /// <summary>The model is the stand's to choose, by its level, so the template holds only what takes the taps.</summary>
    private static SceneObject Stand(SkillType skill, string examine) => new SceneObject().With(
        new BoxCollider { Center = StallHit.Center, Size = StallHit.Size },
        new TraderStand { TraderSkill = skill, ExamineDescription = examine, validInteractions = [InteractionType.Talk] });

    /// <summary>The body is the hired crew member's own, built when the trader starts.</summary>
    [Template(IslandObjects.Folder + "trader")]
    private static SceneObject Trader() => new SceneObject().With(
        new BoxCollider { Center = new(0, 0.85f, 0), Size = new(1, 1.7f, 1) },
        new CharacterBuilder { AutoBuild = false },
        new TraderObject { validInteractions = [InteractionType.Talk] });

    /// <summary>A gold coin that spins over a trader whose sale waits to be collected.</summary>
    [Template("Effects/TraderReadyCoin")]
    private static SceneObject ReadyCoin()
    {
        var coin = Shape.Cylinder(0.22f, 0.07f, 14, 0.02f).Centred().Pitch(90).Paint(Palette.Brass, Palette.Gold)
            + Shape.Star(0.13f, 0.1f).Centred().Paint(Palette.Cream);
        return new SceneObject().Add(coin.Glowing(0.6f).ToObject().With(new AutoRotate { RotateAmount = new(0, 120, 0) }, new BobbingMovement()));
    }
}
