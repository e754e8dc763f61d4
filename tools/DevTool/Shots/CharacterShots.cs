/*
 * Builds characters from number codes, poses them and sets them out in rows before the camera.
 * Dressed makes each actor, Holding or Posed may then change its hands and stance, and LineUp
 * places the whole array, lays the ground and aims the camera. Actors are in the scene from the
 * moment Dressed instantiates them, so LineUp only has to move them. Captain also serves other
 * pictures that want a figure for scale.
 */
using CharacterAction = Quillhaven.Kelpmoor.Game.Presentation.Characters.BaseCharacterMovementController.CharacterAction;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>Line-ups of characters: a crowd, every emotion and every action.</summary>
internal sealed class CharacterShots : IShotSource
{
    private const int Islander = 0, Reedfolk = 3, Hero = 4, Guide = 6, Dog = 100, Cat = 101;
    private const float CameraYaw = 25, Spacing = 1.25f, RowSpacing = 2.9f;

    /// <summary>
    /// An action missing here is played with the right hand empty, since Acting falls back to
    /// NoAccessory.
    /// </summary>
    private static readonly Dictionary<CharacterAction, int> Tools = new()
    {
        [CharacterAction.AttackWeak] = 97,
        [CharacterAction.AttackStrong] = 98,
        [CharacterAction.Dig] = 92,
        [CharacterAction.Mine] = 82,
        [CharacterAction.Fishing] = 75,
        [CharacterAction.BuilderHammer] = 27,
        [CharacterAction.BuilderSaw] = 28,
        [CharacterAction.Cooking] = 39,
    };

    /// <summary>
    /// Each scene is built only when its shot's action runs. Skip(1) leaves out the lowest action
    /// value; a value added to either enum joins its line-up without a change here.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("Characters/Crowd", _ => LineUp(8, [.. Enumerable.Range(0, 24).Select(CrowdMember)])) { FillsScreen = true },
        new("Characters/Emotions", _ => LineUp(7, [.. Enum.GetValues<EmotionType>().Select(Feeling)])) { FillsScreen = true },
        new("Characters/Actions", _ => LineUp(10, [.. Enum.GetValues<CharacterAction>().Skip(1).Select(Acting)])) { FillsScreen = true },
    ];

    public static SceneObject Captain(int sex = CharacterAccessoriesManager.Male) => sex == CharacterAccessoriesManager.Male
        ? Dressed(Hero, sex, "", [53, 25, -1, -1, 37, -1, -1, 15])
        : Dressed(Hero, sex, "", [60, 26, -1, -1, 36, -1, -1, 16]);

    /// <summary>
    /// Indexes without a case of their own are varied by arithmetic rather than chance, so each
    /// keeps its codes from run to run: 5 gives 5 % 4 = 1, a Reedfolk, of sex 1 + 2 % 2 = 1, named
    /// "39595", in colour 1 + 5 % 3 = 3.
    /// </summary>
    private static SceneObject CrowdMember(int index) => index switch
    {
        0 => Holding(Captain(), leftTool: 1),
        1 => Captain(CharacterAccessoriesManager.Female),
        2 => Dressed(Guide, 1, ""),
        3 => Dressed(Dog, 1, ""),
        4 => Dressed(Cat, 1, ""),
        23 => Holding(Dressed(Islander, 2, "Rainy"), leftTool: 30),
        _ => Dressed(index % 4 == 1 ? Reedfolk : Islander, 1 + index / 2 % 2, $"{index * 7919}", colour: 1 + index % 3),
    };

    private static SceneObject Feeling(EmotionType emotion) => Posed(Captain(1 + (int)emotion % 2), "EmotionState", (int)emotion);

    private static SceneObject Acting(CharacterAction action)
    {
        var actor = Captain(1 + (int)action % 2);
        var tool = Tools.GetValueOrDefault(action, CharacterAccessoriesManager.NoAccessory);
        actor.GetComponent<CustomCharacter>()?.ReplaceAccessory(CharacterAccessoriesManager.RightToolIndex, tool, false, false);
        return Posed(actor, "ActiveAction", (int)action);
    }

    private static SceneObject Holding(SceneObject actor, int leftTool)
    {
        actor.GetComponent<CustomCharacter>()?.ReplaceAccessory(CharacterAccessoriesManager.LeftToolIndex, leftTool, false, false);
        actor.GetComponent<BaseCharacterMovementController>()?.SetLeftHoldingObject(true);
        return Posed(actor, "EmotionState", 0);
    }

    private static SceneObject Posed(SceneObject actor, string parameter, int value)
    {
        var animator = actor.GetComponents<Animator>()[0];
        animator.SetInteger(parameter, value);
        // The animator has to run on before the new parameter shows in the pose, so this comes
        // after SetInteger.
        animator.Advance(0.3f);
        return actor;
    }

    private static SceneObject Dressed(int race, int sex, string name, int[]? accessories = null, int colour = 3)
    {
        if (!CharacterAccessoriesManager.Instance.Exists)
        {
            var wardrobe = new CharacterAccessoriesManager
            {
                AccessoriesDefinitionBinary =
                Resources.Load<BinaryAsset>("Data/Accessories")
            };
            SceneObject.Create("Wardrobe").With(wardrobe);
            wardrobe.LoadData();
        }

        var look = CharacterAccessoriesManager.BuildCharacterDefinitionFromString($"race:{race},age:2,gender:{sex},colour:{colour}",
            accessories ?? [])
            ?? new();
        // Null, not an empty array, asks for an outfit chosen by name; Captain passes a full list
        // and so keeps it.
        if (accessories is null)
            Outfitter.Dress(look, name);

        var actor = Resources.Load<SceneObject>(race >= Dog ? "Characters/Pet" : "Characters/Islander").Instantiate();
        actor.GetComponent<BaseCharacterMovementController>()?.Enabled = false;
        actor.GetComponent<CustomCharacter>()?.BuildAvatarFromCharacterDefinition(look);
        return actor;
    }

    private static void LineUp(int columns, SceneObject[] actors)
    {
        // Integer division gives the last row's index: 24 actors in 8 columns make (7, 2) / 2 =
        // (3.5, 1), so the first stands at x -4.375 and z -2.9 before the turn to the camera's
        // yaw.
        var middle = new Vector2(columns - 1, (actors.Length - 1) / columns) / 2;
        foreach (var (index, actor) in actors.Index())
        {
            var place = new Vector3((index % columns - middle.X) * Spacing, 0, (index / columns - middle.Y) * RowSpacing);
            actor.Placed(Quaternion.Euler(0, CameraYaw, 0) * place).Turned(yaw: CameraYaw + 165);
        }

        Shape.Disc(60).Paint(Color.Lerp(Palette.Grass, Palette.Sand, 0.45f)).ToObject("Lawn").Spawn();
        // The columns alone set the distance, 8 × 1.25 × 1.4 = 14 for the crowd; further rows do
        // not move the camera back.
        Stage.LookAt(new(0, 0.6f, 0), distance: columns * Spacing * 1.4f);
    }
}
