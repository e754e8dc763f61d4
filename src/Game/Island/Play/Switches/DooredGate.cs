namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>A gate that swings open for the switches on its channel, or for an event key.</summary>
public sealed class DooredGate : GridSceneInteractionObject
{
    public bool EventKeyToggle;
    public string RequiredEventKey = "required_event_key";
    public int RequiredEventKeyValue = 1;
    public bool StartOpened;

    public override void ProcessProperties()
    {
        if (!EventKeyToggle)
            return;

        RequiredEventKey = GetStringProperty("event_key", GridItemPropertyType.StringValueProperty, RequiredEventKey) ?? RequiredEventKey;
        RequiredEventKeyValue = GetIntProperty("event_key_value", GridItemPropertyType.IntegerValueProperty, RequiredEventKeyValue);
    }

    public void EventKeyActivated() => PlayActivationAnimation(instant: false);

    public void Activated()
    {
        PlayActivationAnimation(instant: false);

        // Once shut again the cell is already empty, so emptying it does not free it.
        gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, true);
    }

    /// <summary>The way is barred again, though the gate still looks open.</summary>
    public void Deactivated()
    {
        gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, false);
        GetComponent<AudioSource>()?.Play();
    }

    public void PlayActivationAnimation(bool instant)
    {
        PlayClips(from: 0, speed: 1);
        gridSceneManager.SetActiveMapItem(gridX, gridY, 0);
        if (!instant)
            GetComponent<AudioSource>()?.Play();
    }

    protected override void OnStarted()
    {
        if (!EventKeyToggle)
            SceneObject.RequireComponent<ConnectionInput>().Listen(Activated, Deactivated);
        else if (SaveDataManager.Instance.GetEventKey(RequiredEventKey) >= RequiredEventKeyValue)
            StartOpened = true;
        else
            SceneObject.AddComponent<EventKeyListener>().ListenToEventKey(EventKeyActivated, RequiredEventKey, RequiredEventKeyValue);

        if (StartOpened)
            PlayActivationAnimation(instant: true);
    }
}
