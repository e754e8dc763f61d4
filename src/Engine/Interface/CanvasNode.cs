namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>
/// The components of one rectangle that a canvas looks for as it lays out, draws and tests hits, found once until they change.
/// </summary>
internal sealed class CanvasNode
{
    private int _changes = -1;

    public CanvasGroup? Group { get; private set; }

    public Graphic? Graphic { get; private set; }

    public ClipRect? Clip { get; private set; }

    public ContentFitter? Fitter { get; private set; }

    public LayoutGroup? Arranger { get; private set; }

    public static CanvasNode Of(Transform node)
    {
        var owner = node.SceneObject;
        if (owner.InterfaceParts is not CanvasNode parts)
            owner.InterfaceParts = parts = new CanvasNode();
        if (parts._changes != owner.ComponentChanges)
        {
            (parts.Group, parts.Graphic, parts.Clip) = (node.GetComponent<CanvasGroup>(), node.GetComponent<Graphic>(), node.GetComponent<ClipRect>());
            (parts.Fitter, parts.Arranger) = (node.GetComponent<ContentFitter>(), node.GetComponent<LayoutGroup>());
            parts._changes = owner.ComponentChanges;
        }

        return parts;
    }
}
