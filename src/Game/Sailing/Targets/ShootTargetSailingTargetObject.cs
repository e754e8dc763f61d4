namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>A board to shoot at, which splashes as it comes and goes.</summary>
public sealed class ShootTargetSailingTargetObject : SailingTargetObject
{
    protected override bool CanShoot => true;

    public override void Hide()
    {
        base.Hide();
        ShowSplashAfterDelay(0);
    }

    protected override void ShowComplete()
    {
        base.ShowComplete();
        ShowSplashAfterDelay(0);
    }
}
