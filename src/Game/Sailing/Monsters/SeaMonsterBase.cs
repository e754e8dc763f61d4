using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Sailing.Monsters;

/// <summary>
/// A monster under a button of the sea map. A journey that ends at it makes it rise while the boat circles it; the boat's shots wear its
/// health down, and then it sinks, the circling slows to a stop and the fight is over.
/// </summary>
public class SeaMonsterBase : Component, SeaProjectileTarget, ITriggerListener
{
    private const float RiseSeconds = 3, SinkSeconds = 3, AfterDefeatSeconds = 2, MissionRefreshDelay = 1.5f;
    private const float ShakeSeconds = 1;

    private static readonly Vector3 ShakeMagnitude = new(2, 2, 2);

    public float MonsterHeight = 12;
    public float DefaultHealth = 3;

    /// <summary>Where shots are aimed, and the size of the area that a tap on it covers, in its own units.</summary>
    public Transform? AimPoint;

    public Vector2 TargetSize = new(6, 6);

    public float HealthLeft { get; private set; }
    public bool MonsterActive { get; private set; }
    public bool Defeated { get; private set; }
    public DialogueData? ActiveMissionData { get; private set; }
    public DialogueTarget? ActiveMissionTarget { get; private set; }

    public bool OkToHit => MonsterActive && !Defeated;

    private Collider? Body => GetComponent<Collider>();

    public virtual void Activate()
    {
        if (Defeated)
            return;

        Body?.Enabled = true;
        MainMenuController.Instance.SetButtonActive(false, 0);
        Transform.TweenLocalPosition(Vector3.Zero, RiseSeconds).Eased(Ease.QuadOut);
        MonsterActive = true;
        BoatPathController.Instance.StartCircling();
    }

    public virtual void DefeatComplete()
    {
        MonsterActive = false;
        BoatPathController.Instance.StopCircling();
        MainMenuController.Instance.SetButtonActive(false, 0);
        StartRoutine(EndFight());
    }

    public void ProcessProjectileCollision(float strength, Vector3 position, SeaProjectile? projectile)
    {
        if (Defeated)
            return;

        HealthLeft -= strength;
        if (HealthLeft <= 0)
        {
            Defeated = true;
            Transform.TweenLocalPosition(Hidden, SinkSeconds).Eased(Ease.QuadIn).OnComplete(DefeatComplete);
        }

        if (Transform.Children is [var first, ..])
            first.ShakeLocalPosition(ShakeMagnitude, ShakeSeconds);
    }

    public void SetMissionData(DialogueData? missionData, DialogueTarget? missionTarget)
    {
        (ActiveMissionData, ActiveMissionTarget) = (missionData, missionTarget);
        ResetState();
    }

    public void ResetState() => (Defeated, HealthLeft) = (false, DefaultHealth);

    public Transform GetAimTransform() => AimPoint.Exists ? AimPoint : Transform;

    public Vector3 GetAimPosition() => GetAimTransform().Position;

    public Vector2 GetTargetSize() => TargetSize;

    public void HitByProjectile(SeaProjectile projectile)
    {
        ProcessProjectileCollision(projectile.FireDamage, projectile.Transform.Position, projectile);
        projectile.ProcessImpact();
    }

    /// <summary>A shot that reaches the monster's body ends there, and counts as a hit while the monster fights.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<SeaProjectile>() is not { IsEnemyProjectile: false } projectile)
            return;

        if (OkToHit)
            HitByProjectile(projectile);
        else
            projectile.ProcessImpact();
    }

    protected override void OnCreated()
    {
        Body?.Enabled = false;
        Transform.LocalPosition = Hidden;
        ResetState();
    }

    protected override void OnUpdate()
    {
        if (!MonsterActive || !BasicCameraController.Instance.Exists)
            return;

        Transform.LookAt(BasicCameraController.Instance.MainCamera.Transform.Position.WithY(Transform.Position.Y));
    }

    private Vector3 Hidden => new(0, -MonsterHeight, 0);

    /// <summary>
    /// The fight ends through the boat scene whether or not a mission sent the player here: otherwise the boat would wait for ever
    /// beside the place where the monster sank.
    /// </summary>
    private IEnumerator EndFight()
    {
        yield return Wait.Seconds(AfterDefeatSeconds);
        BoatSceneInteractionController.Instance.MonsterCombatComplete();
        if (ActiveMissionData is not { } mission || ActiveMissionTarget is not { } target)
            yield break;

        DialogueManager.Instance.SetDialogueTargetComplete(mission, target);
        DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, MissionRefreshDelay);
        SeaSceneBuilder.Instance.RefreshMapButtonVisibility();
    }
}
