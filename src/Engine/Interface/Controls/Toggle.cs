namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

/// <summary>A control that is on or off. In a <see cref="ToggleGroup"/> only one is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public Signal<bool> ValueChanged { get; } = new();

    public Signal TurnedOn { get; } = new();

    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? OnLook { get; set; }

    /// <summary>Shown only while the toggle is off.</summary>
    public SceneObject? OffLook { get; set; }

    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
                return;

            SetWithoutNotice(value);
            if (!IsActiveAndEnabled)
                return;
            if (value && Group.Exists)
                Group.SwitchOffAllBut(this);
            ValueChanged.Invoke(value);
            if (value)
                TurnedOn.Invoke();
        }
    }

    public void SetWithoutNotice(bool value)
    {
        _isOn = value;
        if (IsActiveAndEnabled)
            ShowState();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = !IsOn || Group.Exists;
    }

    protected override void OnEnabled() => ShowState();

    private void ShowState()
    {
        if (OnLook.Exists)
            OnLook.SetActive(_isOn);
        if (OffLook.Exists)
            OffLook.SetActive(!_isOn);
    }
}
