namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>A building that can be entered only while the switches on its channel are on.</summary>
public sealed class ActivatedEntranceObject : BuildingObject
{
    public void Activated()
    {
        PlayClips(from: 0.01f, speed: 1);
        GetComponent<AudioSource>()?.Play();
        validInteractions = [InteractionType.EnterBuilding];
    }

    public void Deactivated()
    {
        PlayClips(from: 0.95f, speed: -1);
        GetComponent<AudioSource>()?.Play();
        validInteractions = [];
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        PlayAnimationOnEnter = false;
        SceneObject.RequireComponent<ConnectionInput>().Listen(Activated, Deactivated);
        validInteractions = [];
    }
}
