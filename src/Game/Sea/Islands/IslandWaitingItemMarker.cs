/*
 * Rebuilds the icons from scratch on each SetItems call, cloning the template once per item under
 * the template's own parent, so an item listed twice gets two icons.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Islands;

/// <summary>A bubble of item icons over an island on the map.</summary>
public sealed class IslandWaitingItemMarker : Component
{
    public required DynamicRawImage m_IconTemplate;

    private readonly List<DynamicRawImage> m_ActiveIcons = [];

    public void SetItems(List<int> items)
    {
        m_ActiveIcons.ForEach(icon => icon.SceneObject.Destroy());
        m_ActiveIcons.Clear();
        // Active while it is cloned, so that the clones come out active; hidden again after the
        // loop.
        m_IconTemplate.SceneObject.SetActive(true);
        foreach (var item in items)
        {
            var icon = m_IconTemplate.Instantiate(m_IconTemplate.Transform.Parent);
            DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(icon, DynamicAtlasManager.eItemType.Item, item);
            m_ActiveIcons.Add(icon);
        }

        m_IconTemplate.SceneObject.SetActive(false);
    }
}
