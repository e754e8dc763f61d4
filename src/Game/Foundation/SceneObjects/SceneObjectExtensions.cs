namespace Quillhaven.Kelpmoor.Game.Foundation.SceneObjects;

/// <summary>Parenting, layout and layers of scene objects.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Null for an object that is no interface element.</summary>
    public static RectTransform? GetRectTransform(this SceneObject sceneObject) => sceneObject.Transform as RectTransform;

    /// <summary>Re-parents a transform, and has an interface element laid out afresh under its new parent.</summary>
    public static void QVSetParent(this Transform transform, Transform? parent, bool worldPositionStays)
    {
        transform.SetParent(parent, worldPositionStays);
        if (transform is not RectTransform rectangle)
            return;

        var position = rectangle.AnchoredPosition;
        rectangle.AnchoredPosition = position + new Vector2(100);
        rectangle.AnchoredPosition = position;
    }

    /// <summary>An entry for each rectangle of the object itself, of which there is one at most.</summary>
    public static Dictionary<int, UITemplateInfo> GetUITemplateInfo(this SceneObject uiObject) =>
        uiObject.GetRectTransform() is null ? [] : new() { [0] = new UITemplateInfo(uiObject) };

    public static void ApplyTemplateInfo(this SceneObject template, SceneObject instance) =>
        template.GetUITemplateInfo().GetValueOrDefault(0)?.Apply(instance);

    /// <summary>
    /// Adds an instance of an interface template, laid out as the template is. Null when the parent is no interface element.
    /// </summary>
    public static SceneObject? AddUITemplateChildObject(this SceneObject uiObject, string templatePath)
    {
        if (uiObject.GetRectTransform() is not { } parent)
        {
            Debug.LogWarning($"Not adding {templatePath}, because {uiObject.Name} has no rectangle transform");
            return null;
        }

        var template = Resources.Load<SceneObject>(templatePath);
        var instance = template.Instantiate();
        instance.Transform.SetParent(parent);
        template.ApplyTemplateInfo(instance);
        return instance;
    }

    public static void SetLayerRecursively(SceneObject sceneObject, int layer) => sceneObject.SetLayerRecursively(layer);

    public static void SetLocalZ(this SceneObject sceneObject, float z) =>
        sceneObject.Transform.LocalPosition = sceneObject.Transform.LocalPosition with { Z = z };
}
