namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

/// <summary>Sets someone who is in the water flailing.</summary>
public sealed class RescuePersonController : Component, IPreparedPiece
{
    public required Animator Avatar;

    /// <summary>Someone placed with the course starts flailing only as the boat nears; what that takes is found before play.</summary>
    public void Prepare()
    {
        Flail();
        Avatar.BindClips();
    }

    protected override void OnStarted() => Flail();

    private void Flail()
    {
        Avatar.SetFloat("Speed", 1);
        Avatar.SetFloat("MoveRate", 3);
        Avatar.SetBool("Panic", true);
    }
}
