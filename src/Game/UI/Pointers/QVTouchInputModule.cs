namespace Quillhaven.Kelpmoor.Game.UI.Pointers;

/// <summary>The game's pointer rules: one finger unless told otherwise, and every release over something draggable ends a drag.</summary>
public sealed class QVTouchInputModule : PointerModule
{
    public bool _MultiTouchEnabled;

    /// <summary>The mouse stands in for a finger.</summary>
    public static bool UseFakeInput => !OperatingSystem.IsAndroid() && !OperatingSystem.IsIOS();

    public override void Process()
    {
        foreach (var touch in Input.Touches)
        {
            ProcessTouch(touch);
            if (!_MultiTouchEnabled)
                break;
        }

        if (UseFakeInput)
            ProcessMouse();
    }

    protected override bool EndsAsDrag(PointerEvent pointer) => true;
}
