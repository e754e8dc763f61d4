namespace Quillhaven.Kelpmoor.Game.Social;

/// <summary>
/// A player shown as a card with their captain and boat, for a page-style social list. The screen lists players in rows
/// (<see cref="FriendItemController"/>), so a card shows nothing of its own yet and a tap on it does nothing.
/// </summary>
public sealed class SocialScreenItem : Component
{
    public SceneObject? AvatarHolder;
    public SceneObject? ActiveBoatObject;
    public SceneObject? BoatContainer;
    public SocialUserData? ActiveUserData;

    public void SetupUserData(SocialUserData user) { }

    public void SelectPressed() { }

    /// <summary>Puts the object and everything under it on one layer, so that a card's captain and boat draw with one camera.</summary>
    public static void SetLayerRecursively(SceneObject sceneObject, int layer) => sceneObject.SetLayerRecursively(layer);
}
