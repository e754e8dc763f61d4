/*
 * Registers the noticeboard, a model that answers a Talk tap, with its camera focus offset 4.4
 * units along negative z, the side the islands' props face.
 */
using Quillhaven.Kelpmoor.Templates.Models.Props;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The islands' noticeboards.</summary>
internal static class NoticeboardTemplates
{
    [Template(Folder + "noticeboard")]
    private static SceneObject Noticeboard() =>
        Noticeboards.Noticeboard().Tappable(new NoticeboardObject { CamFocusOffset = new(-0.6f, 1.2f, -4.4f) }, InteractionType.Talk, new(1.9f, 2.1f, 0.4f));
}
