namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>Something that another object opens, naming it by its map uid.</summary>
public interface ExternallyTriggerable
{
    /// <summary>Opens, or counts one trigger towards opening.</summary>
    void TriggerExternally(bool instantly, Action? triggerComplete);

    void UnTriggerExternally(bool instantly, Action? unTriggerComplete);
}
