namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

// A fight with a monster of the map, once the journey's own game is over: the cannon goes back on deck and each tap fires at the monster.
public sealed partial class SailingActivityController
{
    private SeaMonsterBase? mFightingMonster;
    private float mNextMonsterShotTime;

    public bool IsFightingMonster => mFightingMonster is { OkToHit: true };

    public void BeginMonsterFight(SeaMonsterBase monster)
    {
        mFightingMonster = monster;
        CleanupPools();
        CreatePools([ProjectileType.CanonBall]);
        if (BoatMotionController.Instance.CustomModel is { Exists: true } boat)
            boat.DisplayTool(CustomBoatModel.ToolType.Cannon);
    }

    private void FireAtMonster()
    {
        if (mFightingMonster is not { OkToHit: true } monster || Time.Elapsed < mNextMonsterShotTime)
            return;

        mNextMonsterShotTime = Time.Elapsed + TimeBetweenProjectiles;
        var boat = BoatMotionController.Instance.CustomModel;
        var start = boat?.GetProjectileMarkerForAction() is { } marker ? marker.Transform.Position : BoatMotionController.Instance.Transform.Position;
        boat?.AimProjectileToolAtPosition(monster.GetAimPosition());
        FireProjectileAtTarget(start, monster);
    }
}
