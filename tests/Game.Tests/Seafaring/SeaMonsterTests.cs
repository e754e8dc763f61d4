/*
 * Drives three kinds of sea monster by hand, stepping a test host for time and calling their hit,
 * distance and defeat methods directly. The checks cover how hits are counted down to defeat, when
 * firing starts and stops, and how the opening monster's defeat leads into popups.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class SeaMonsterTests
{
    [Fact]
    public void AMapMonsterSinksOnTheThirdHitAndIgnoresTheRest()
    {
        using var host = new TestHost();
        var monster = new SeaMonsterBase();
        SceneObject.Create("Monster").With(new BoxCollider(), monster).Add(SceneObject.Create("Body"));
        host.Step();
        // The first step leaves the monster 12 below its place with its collider off. The hits
        // below still count because they are passed straight to the monster.
        Assert.Equal(new Vector3(0, -12, 0), monster.Transform.LocalPosition);
        Assert.False(monster.GetComponent<Collider>()!.Enabled);

        monster.ProcessProjectileCollision(1, default, null);
        monster.ProcessProjectileCollision(1, default, null);
        Assert.False(monster.Defeated);
        monster.ProcessProjectileCollision(1, default, null);
        // A fourth hit must leave health at 0, not take it to -1.
        monster.ProcessProjectileCollision(1, default, null);
        Assert.Equal((true, 0f), (monster.Defeated, monster.HealthLeft));

        monster.ResetState();
        Assert.Equal((false, 3f), (monster.Defeated, monster.HealthLeft));
    }

    [Fact]
    public void AMinigameMonsterFlinchesThenDiesAndFiresEverySecondUntilTheBoatIsClose()
    {
        using var host = new TestHost();
        var (monster, animator) = (new SimpleSeaMonsterController(), new Animator());
        var creature = SceneObject.Create("Eel").With(animator, monster);
        var firings = 0;
        var wasFiring = false;
        // Counts only the change from not firing to firing, so a "Fire" flag that stays set over
        // several frames is one firing.
        void Watch()
        {
            var firing = animator.GetBool("Fire");
            firings += firing && !wasFiring ? 1 : 0;
            wasFiring = firing;
        }

        // 186 steps, just over three seconds at sixty a second, which leaves room for the third
        // firing.
        for (var frame = 0; frame < 3.1f * 60; frame++)
        {
            host.Step();
            Watch();
        }

        Assert.Equal(3, firings);
        monster.SetPathDistanceFromBoat(2.9f);
        // Moving away again must not bring the firing back: coming as near as 2.9 ends it for good
        // here.
        monster.SetPathDistanceFromBoat(8);
        host.Run(2);
        Assert.False(monster.FiringEnabled);

        // Even a hit of 5 leaves one point. The next hit takes it, and the one after must not go
        // below zero.
        monster.ProcessProjectileCollision(5, default, null);
        Assert.Equal(1, monster.HitPoints);
        monster.ProcessProjectileCollision(1, default, null);
        monster.ProcessProjectileCollision(1, default, null);
        Assert.Equal(0, monster.HitPoints);
        // The creature is switched off only some time after its last point is gone, so the host
        // has to run on first.
        host.Run(3.2f);
        Assert.False(creature.ActiveSelf);
    }

    [Fact]
    public void TheOpeningMonsterTellsTheRestOfTheStoryInTwoPopupsInsteadOfEndingTheFight()
    {
        using var host = new TestHost();
        static SceneObject Box() => new("Box", new RectTransform());
        var label = Box().AddComponent(new Text());
        var popup = new ConfirmationPopup { LabelText = label, PopupRootSceneObject = Box(), YesButton = Box(), NoButton = Box(), OKButton = Box() };
        // Nothing hands this popup to the monster. It must be spawned for the story to reach its
        // label.
        Box().With(popup).Spawn();
        var monster = new PrologueMonster();
        SceneObject.Create("Colosso").With(monster).Spawn();
        host.Step();

        monster.DefeatComplete();
        Assert.Equal(PrologueMonster.DefeatStory, label.Value);
        // Confirming the first popup opens the second in its place; confirming that one closes it.
        popup.ConfirmAction();
        Assert.Equal(PrologueMonster.ShipwreckStory, label.Value);
        popup.ConfirmAction();
        Assert.False(popup.IsOpen);
    }
}
