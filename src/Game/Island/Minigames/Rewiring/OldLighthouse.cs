namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;

/// <summary>
/// A lighthouse whose lamp was put out. Its mission-activated lamp lights the moment the wiring job is done; once the keeper has
/// thanked the crew, the event key that its map property names keeps a second lamp burning for good, after the job is forgotten.
/// </summary>
public sealed class OldLighthouse : GridSceneInteractionObject
{
    /// <summary>Burns while the event key is above 0.</summary>
    public required SceneObject KeptLamp;

    private string mLitEventKey = "";

    public bool KeptLit => mLitEventKey.Length > 0 && SaveDataManager.Instance.GetEventKey(mLitEventKey) > 0;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mLitEventKey = GetStringProperty("event_key", GridItemPropertyType.StringValueProperty, "") ?? "";
    }

    public void Relight() => KeptLamp.SetActive(true);

    protected override void OnStarted()
    {
        base.OnStarted();
        KeptLamp.SetActive(KeptLit);
        if (!KeptLit && mLitEventKey.Length > 0)
            GetComponent<EventKeyListener>()?.ListenToEventKey(Relight, mLitEventKey, 1);
    }
}
