namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>Characters who talk, the smuggling contact, and the signs that hang over those who have something to say.</summary>
internal static class TalkerTemplates
{
    private const float SignLift = 0.1f;

    /// <summary>The components start in this order: the body must be built, and the talk chosen, before the brain wakes.</summary>
    [Template(IslandObjects.Folder + "talker")]
    private static SceneObject Talker() => new SceneObject().With(
        new BoxCollider { Center = new(0, 0.85f, 0), Size = new(1, 1.7f, 1) },
        new CharacterBuilder(),
        new DialogueObject { validInteractions = [GridSceneInteractionObject.InteractionType.Talk] },
        new BehaviourBrain());

    /// <summary>The contact at the end of a smuggling run; the body is built before the contact wakes, as for any talker.</summary>
    [Template(IslandObjects.Folder + "smuggler")]
    private static SceneObject Smuggler() => new SceneObject().With(
        new BoxCollider { Center = new(0, 0.85f, 0), Size = new(1, 1.7f, 1) },
        new CharacterBuilder(),
        new SmuggleReceiveObject { validInteractions = [GridSceneInteractionObject.InteractionType.Talk], AllSidesInteraction = true });

    [Template(IslandObjects.Folder + "tutorial_character")]
    private static SceneObject TutorialCharacter() => Talker().With(new TutorialNPCController());

    [Template("UI/QuestAlertMarker")]
    private static SceneObject MissionMarker()
    {
        var stroke = Shape.Extrude(
            0.13f, (-0.055f, 0.25f), (-0.13f, 0.66f), (-0.08f, 0.73f), (0.08f, 0.73f), (0.13f, 0.66f), (0.055f, 0.25f));
        return Marker((stroke + Shape.Ball(0.09f).Centred().Raised(0.1f)).Paint(Palette.Mango, Palette.Gold));
    }

    [Template("UI/NPCTradeAvailableMarker")]
    private static SceneObject TradeMarker()
    {
        var coin = Shape.Cylinder(0.26f, 0.09f, 14, 0.02f).Centred().Pitch(90).Paint(Palette.Brass, Palette.Gold);
        return Marker((coin + Shape.Star(0.16f, 0.13f).Centred().Paint(Palette.Cream)).Raised(0.3f));
    }

    [Template("Effects/SleepParticles")]
    private static SceneObject Snores() => new SceneObject().Add(new SceneObject("Snores").Placed(0, 0.7f, 0).With(Fx.Snooze()));

    private static SceneObject Marker(Model sign) => new SceneObject().With(new QuestAlertMarker()).Add(
        new SceneObject("Facing").Placed(0, SignLift, 0).With(new RotateToFaceCamera())
            .Add(sign.Glowing(0.6f).ToObject().With(new BobbingMovement())));
}
