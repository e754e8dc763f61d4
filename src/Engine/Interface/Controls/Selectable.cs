namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

/// <summary>The base of controls: shows whether it is hovered, pressed or disabled, and can hold the selection.</summary>
public class Selectable : UIBehaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private const float HoverBrightness = 0.1f;
    private const float DisabledFaceAlpha = 0.75f;

    private bool _isHeld;
    private bool _isHovered;
    private bool _looksPressed;
    private List<CanvasGroup>? _groupsAbove;

    /// <summary>The count of the tree's changes when <see cref="_groupsAbove"/> was found.</summary>
    private int _groupsFound = -1;

    public bool Interactable { get; set; } = true;

    public ControlColors Colors { get; set; } = ControlColors.Default;

    /// <summary>The graphic that is tinted; the one on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Shown by the target image while pressed.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>The label: it sinks by <see cref="PressDepth"/> while pressed, and its canvas group fades while disabled.</summary>
    public RectTransform? Face { get; set; }

    public float PressDepth { get; set; }

    public Image? Image => TargetGraphic as Image;

    /// <summary>False when the control, or a canvas group above it, is switched off.</summary>
    public bool IsInteractable
    {
        get
        {
            foreach (var group in GroupsAbove())
            {
                if (group is { Enabled: true, Interactable: false })
                    return false;
            }

            return Interactable;
        }
    }

    /// <summary>
    /// The canvas group of the control's object and of each above it, found again only once the tree has changed: every control asks
    /// in every frame, and a search of each object up to the root found the same groups.
    /// </summary>
    private List<CanvasGroup> GroupsAbove()
    {
        var groups = _groupsAbove ??= [];
        if (_groupsFound == SceneObject.TreeChanges)
            return groups;

        groups.Clear();
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { } group)
                groups.Add(group);
        }

        _groupsFound = SceneObject.TreeChanges;
        return groups;
    }

    public void Select() => EventSystem.Current?.Select(SceneObject);

    public virtual void OnPointerDown(PointerEvent pointer) => _isHeld = _isHovered = true;

    public virtual void OnPointerUp(PointerEvent pointer) => _isHeld = false;

    public virtual void OnPointerEnter(PointerEvent pointer) => _isHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => _isHovered = false;

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }

    protected override void OnCreated() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnLateUpdate()
    {
        var isUsable = IsInteractable;
        var isPressed = isUsable && _isHeld && _isHovered;
        var tint = !isUsable ? Colors.Disabled : isPressed ? Colors.Pressed : Colors.Normal;
        if (Face.Exists && Face.GetComponent<CanvasGroup>() is { } fade)
            fade.Alpha = isUsable ? 1 : DisabledFaceAlpha;
        Show(tint, isPressed, isUsable && _isHovered && !_isHeld ? HoverBrightness : 0);
    }

    protected override void OnDisabled()
    {
        _isHeld = _isHovered = false;
        Show(Color.White, isPressed: false, brightness: 0);
    }

    private void Show(Color tint, bool isPressed, float brightness)
    {
        if (TargetGraphic.Exists)
            (TargetGraphic.Tint, TargetGraphic.Brightness) = (tint, brightness);
        if (isPressed == _looksPressed)
            return;

        _looksPressed = isPressed;
        if (Image.Exists)
            Image.OverrideSprite = isPressed ? PressedSprite : null;
        if (Face.Exists)
            Face.AnchoredPosition += new Vector2(0, isPressed ? -PressDepth : PressDepth);
    }
}
