using Quillhaven.Kelpmoor.Templates.Models.Nature;
using static Quillhaven.Kelpmoor.Game.Island.Activities.Receivers.ItemReceiverObject;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The hen, the goat and the pig: fed by hand, they lay, give milk or root up a truffle, and sleep at night.</summary>
internal static class LivestockTemplates
{
    private const int ChickenFeed = 110, Egg = 61, Hay = 74, Milk = 75, Swill = 65, Truffle = 145, NestBox = ReceiverRules.NestBox;

    private static AnimatorController Animator => field ??= BuildAnimator();

    /// <summary>She lays in the nest box nearest her.</summary>
    [Template(Folder + "hen")]
    private static SceneObject Hen() => Animal(
        Livestock.HenBody(), Livestock.HenHead(), new(0, 0.4f, 0.16f), Livestock.HenLeg(), 0.07f, new(0, 0.18f, 0.03f), height: 0.6f,
        new FeedableLivestock
        {
            ActiveFeedResult = FeedResult.DepositItem,
            RequiredItem = ChickenFeed,
            SpawnOutputItem = Egg,
            TargetDepositObjectItem = NestBox,
            SpawnDelayParameter = "hen_lay",
            ProgressBarOffset = new(0, 1.1f, 0),
            _BadgeYOffsetStart = 1,
        }, "cluck");

    /// <summary>She gives a pail of milk for her hay, to be taken from her.</summary>
    [Template(Folder + "goat")]
    private static SceneObject Goat() => Animal(
        Livestock.GoatBody(), Livestock.GoatHead(), new(0, 0.66f, 0.3f), Livestock.GoatLeg(), 0.11f, new(0, 0.3f, 0.18f), height: 0.95f,
        new FeedableLivestock
        {
            ActiveFeedResult = FeedResult.GrowItem,
            RequiredItem = Hay,
            SpawnOutputItem = Milk,
            SpawnDelayParameter = "goat_milk",
            ProgressBarOffset = new(0, 1.4f, 0),
            CreateItemTileOffset = new(0, 1, 0),
            _BadgeYOffsetStart = 1.4f,
        }, "bleat", card: new Vector3(0, 1.15f, 0));

    /// <summary>Given swill, he roots about and turns up a truffle beside him.</summary>
    [Template(Folder + "pig")]
    private static SceneObject Pig() => Animal(
        Livestock.PigBody(), Livestock.PigHead(), new(0, 0.4f, 0.34f), Livestock.PigLeg(), 0.13f, new(0, 0.16f, 0.17f), height: 0.75f,
        new FeedableLivestock
        {
            ActiveFeedResult = FeedResult.SpawnItem,
            RequiredItem = Swill,
            SpawnOutputItem = Truffle,
            SpawnDelayParameter = "pig_root",
            ProgressBarOffset = new(0, 1.2f, 0),
            SpawnStartDropOffset = new(0, 0.3f, 0),
            _BadgeYOffsetStart = 1.1f,
        }, "oink").With(new DropItemBehaviour());

    /// <summary>A body on four legs, or two, that the brain walks about; a card over it shows what it holds.</summary>
    private static SceneObject Animal(
        Model body, Model head, Vector3 neck, Model leg, float legApart, Vector3 hips, float height, FeedableLivestock animal, string voice, Vector3? card = null)
    {
        var isBiped = leg.Bounds.Size.Y < 0.25f && legApart < 0.1f;
        var legs = isBiped
            ? [leg.ToObject("Fore").Placed(hips + new Vector3(legApart, 0, 0)), leg.ToObject("Hind").Placed(hips + new Vector3(-legApart, 0, 0))]
            : new[] { leg.At(legApart, 0, 0).MirrorX().ToObject("Fore").Placed(hips with { Y = 0 }), leg.At(legApart, 0, 0).MirrorX().ToObject("Hind").Placed(hips with { Y = 0, Z = -hips.Z }) };
        var puppet = new SceneObject("Body").Add(body.ToObject("Trunk"), head.ToObject("Head").Placed(neck)).Add(legs);
        var animator = new Animator { Controller = Animator };
        // Where what moves throws a blob, the animal throws one round its body: else, as it stood still a while, it would join the map of
        // what stands still, which is then drawn again, and leave it again each time it walked on, without a shadow as it went.
        var footprint = new BlobShadow
        {
            Size = new(body.Bounds.Size.X / 2 + 0.08f, body.Bounds.Size.Z / 2 + 0.1f),
            Offset = new(body.Bounds.Center.X, body.Bounds.Center.Z),
            Height = height,
        };
        var walker = new SceneObject("Animal").Add(puppet)
            .With(animator, new MecanimCharacterMovementController { avatar = animator, IsHumanoid = false }).With(footprint);

        var added = HomesteadTemplates.ItemCard().Placed(card ?? new Vector3(0, height + 0.3f, 0));
        animal.AddedItemObject = added;
        animal.IdleSounds = [Sfx.Clip(voice)];
        animal.FeedSounds = [Sfx.Clip("munch")];
        animal.SleepSounds = [Sfx.Clip("snore")];
        var sounds = new AudioSource { IsPositional = true };
        animal.mAudioController = new QVAudioSourceController { mAudioSource = sounds };
        animal.validInteractions = [InteractionType.Talk];
        return new SceneObject().Add(walker, added).With(
            new BoxCollider { Center = new(0, height / 2, 0), Size = new(0.9f, height, 0.9f) }, animal, new BehaviourBrain { ManualProperties = false },
            sounds, animal.mAudioController);
    }

    /// <summary>Looks about and noses the ground; trots; lies down with its head low to sleep; and gobbles what it is fed.</summary>
    private static AnimatorController BuildAnimator()
    {
        var controller = new AnimatorController();
        var idle = controller.Base.State(new AnimationClip("Idle", 4, WrapMode.Loop)
            .Turn("Head", Vector3.Up, [0, 25, 25, -25, -25, 0, 0, 0]).Turn("Head", Vector3.Right, [0, 0, 0, 0, 0, 35, 20, 0]));
        var walk = controller.Base.State(new AnimationClip("Walk", 0.5f, WrapMode.Loop)
            .Move("Body", Vector3.Up, Keys.Hops(0.04f)).Turn("Fore", Vector3.Right, Keys.Wave(-30)).Turn("Hind", Vector3.Right, Keys.Wave(30)));
        var sleep = controller.Base.State(new AnimationClip("Sleep", 3, WrapMode.Loop)
            .Move("Body", Vector3.Up, -0.12f).Turn("Head", Vector3.Right, 30).Squash("Trunk", Keys.Wave(0.04f, centre: 1)));
        idle.To(walk, 0.1f, When.Above("Speed", 0.5f));
        walk.To(idle, 0.15f, When.Below("Speed", 0.5f));
        idle.To(sleep, 0.4f, When.On("Sleep"));
        walk.To(sleep, 0.4f, When.On("Sleep"));
        sleep.To(idle, 0.4f, When.Off("Sleep"));
        return controller;
    }
}
