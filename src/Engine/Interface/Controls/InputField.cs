using System.Diagnostics.CodeAnalysis;

namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

/// <summary>Text that the player edits in place. Enter submits, Escape cancels, and selecting something else just ends the edit.</summary>
public partial class InputField : Selectable, IDragHandler
{
    private string _value = "";

    /// <summary>The keys of that frame belong to whatever began the edit: the Enter that closed a message must not submit the field.</summary>
    private int _editBegunFrame = -1;

    /// <summary>The field being edited, whose keys the rest of the game should leave alone.</summary>
    public static InputField? Active { get; private set; }

    public Signal<string> ValueChanged { get; } = new();

    /// <summary>Raised whenever an edit ends, with the text as it then stands.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Raised after <see cref="EditEnded"/> when the edit ended with Enter.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>It slides within its parent, which should clip it, to keep the caret in view.</summary>
    public required Text Label { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Zero for no limit.</summary>
    public int CharacterLimit { get; set; }

    public LineType LineType { get; set; }

    /// <summary>Given the text, the place and a typed character, returns the character to insert, or 0 for none.</summary>
    public Func<string, int, char, char>? ValidateInput { get; set; }

    /// <summary>Shows this in place of each character typed, for a secret; none shows the text.</summary>
    public char? MaskCharacter { get; set; }

    [AllowNull]
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (value == _value)
                return;

            _value = value;
            if (!IsActiveAndEnabled)
                return;
            UpdateLabel();
            ValueChanged.Invoke(value);
        }
    }

    /// <summary>The text when the edit began, which a cancel restores.</summary>
    public string OriginalText { get; protected set; } = "";

    public bool WasCanceled { get; protected set; }

    public bool IsEditing => Active == this;

    /// <summary>Selects the field and starts editing, with the caret at the end.</summary>
    public void BeginEdit()
    {
        if (IsEditing || !IsActiveAndEnabled || !IsInteractable)
            return;

        Active?.EndEdit();
        Active = this;
        (OriginalText, WasCanceled, _editBegunFrame) = (Value, false, Time.FrameCount);
        MoveCaret(Value.Length, extendSelection: false);
        GameLoop.Host.SetTextEntry(true);
        Select();
    }

    public void EndEdit()
    {
        if (!IsEditing)
            return;

        Active = null;
        GameLoop.Host.SetTextEntry(false);
        if (WasCanceled)
            Value = OriginalText;
        MoveCaret(0, extendSelection: false);
        EditEnded.Invoke(Value);
    }

    public virtual void Submit()
    {
        EndEdit();
        Submitted.Invoke(Value);
    }

    public virtual void Cancel()
    {
        WasCanceled = true;
        EndEdit();
    }

    public override void OnSelect() => BeginEdit();

    public override void OnDeselect() => EndEdit();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        BeginEdit();
        if (pointer.ClickCount > 1)
            SelectAll();
        else
            MoveCaretTo(pointer, extendSelection: Input.IsHeld(Key.Shift));
    }

    public void OnDrag(PointerEvent pointer) => MoveCaretTo(pointer, extendSelection: true);

    protected override void OnCreated()
    {
        base.OnCreated();
        (Label.RichText, Label.Wrap) = (false, LineType != LineType.SingleLine);
        if (!Label.GetComponentInChildren<TextCursor>().Exists)
            TextCursor.AddTo(this);
    }

    protected override void OnEnabled() => UpdateLabel();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEdit();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (IsEditing && Time.FrameCount != _editBegunFrame)
            ReadKeyboard();
        KeepCaretInView();
    }

    private void UpdateLabel()
    {
        Label.Value = MaskCharacter is { } mask ? new string(mask, Value.Length) : Value;
        Placeholder?.Enabled = Value.Length == 0;
    }
}
