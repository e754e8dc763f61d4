namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

/// <summary>Sets someone who is in the water flailing.</summary>
public sealed class RescuePersonController : Component
{
    public required Animator Avatar;

    protected override void OnStarted()
    {
        Avatar.SetFloat("Speed", 1);
        Avatar.SetFloat("MoveRate", 3);
        Avatar.SetBool("Panic", true);
    }
}
