namespace Quillhaven.Kelpmoor.Game.Island.Activities.Receivers;

/// <summary>
/// A naturalist's microscope. A find laid under it is looked into for a while, with what it is kept secret, and is then handed back
/// as what it turned out to be; all of that is the receiver's own work, set up by the object's template.
/// </summary>
public sealed class IdentifyMicroscope : ItemReceiverObject
{
}
