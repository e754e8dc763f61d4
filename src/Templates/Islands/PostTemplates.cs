using Quillhaven.Kelpmoor.Templates.Models.Props;
using static Quillhaven.Kelpmoor.Game.Island.Activities.Receivers.ItemReceiverObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The letterboxes that errands carry post to: they take only what a delivery brings them, and make nothing of it.</summary>
internal static class PostTemplates
{
    [Template(Folder + "letterbox")]
    private static SceneObject Letterbox() => HomesteadTemplates.Receiver(Post.Letterbox(), new ItemReceiverObject
    {
        ActiveFeedResult = FeedResult.None,
        ProgressBarOffset = new(0, 1.8f, 0),
    }, Post.CardPlace, new(0.6f, 1.5f, 0.7f));
}
