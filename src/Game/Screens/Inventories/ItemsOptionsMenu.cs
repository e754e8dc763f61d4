/*
 * Shows and hides a menu by switching its renderers and colliders, and springs it up at a given
 * place. The menu starts hidden, and its object stays active throughout.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>A menu of an item's options that springs up in the world.</summary>
public sealed class ItemsOptionsMenu : Component
{
    public void ShowAt(Vector2 position, bool allowPlace)
    {
        if (allowPlace)
            SetAllElementsVisible(true);
        // The depth is kept, so only the place on the plane changes.
        Transform.Position = new Vector3(position, Transform.Position.Z);
        Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        // Stops a spring still running from an earlier call, which would otherwise compete with
        // the new one over the scale.
        Tween.StopAll(Transform);
        Transform.TweenLocalScale(1, 1).Eased(Ease.ElasticOut);
    }

    public void Hide() => SetAllElementsVisible(false);

    public void SetAllElementsVisible(bool visible)
    {
        foreach (var part in SceneObject.GetComponentsInChildren<Component>().Where(part => part is Renderer or Collider))
            part.Enabled = visible;
    }

    protected override void OnStarted() => Hide();
}
