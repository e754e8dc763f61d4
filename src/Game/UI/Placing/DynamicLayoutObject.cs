namespace Quillhaven.Kelpmoor.Game.UI.Placing;

/// <summary>Keeps an object at its distance from an edge or a corner, on a screen of another shape than it was placed for.</summary>
public sealed class DynamicLayoutObject : Component
{
    /// <summary>Half the screen that the object was placed for, in its parent's units.</summary>
    private static readonly Vector2 AuthoredScreenSize = new(3, 2);
    private static Vector2? InitialScreenSize;

    public bool DoScale;
    public bool DoInverseScale;
    public RelativeScreenAlignment ScreenAlignment;

    private Vector3 InitialPosition;
    private Vector3 InitialScale;

    public enum RelativeScreenAlignment
    {
        TopLeft,
        TopCenter,
        TopRight,
        MiddleLeft,
        MiddleCenter,
        MiddleRight,
        BottomLeft,
        BottomCenter,
        BottomRight,
    }

    /// <summary>Measures half the real screen, once a run.</summary>
    public static Vector2 SetupScreenSize() => InitialScreenSize ??= new Vector2(UIUtils.GetScreenRatio(), 1) * AuthoredScreenSize.Y;

    public static Vector3 GetTopLeftPosition() => new(SetupScreenSize() * new Vector2(-1, 1), 0);

    public void Reposition(Vector2 newScreenSize)
    {
        if (DoScale)
            Transform.LocalScale = InitialScale * PlatformUtils.GetPlatformScale();
        else if (DoInverseScale)
            Transform.LocalScale = InitialScale / PlatformUtils.GetPlatformScale();
        if (!Enum.IsDefined(ScreenAlignment))
            return;
        var (row, column) = Math.DivRem((int)ScreenAlignment, 3);
        var side = new Vector2(1 - column, 1 - row);
        Transform.LocalPosition = InitialPosition + new Vector3(side * (AuthoredScreenSize - newScreenSize), 0);
    }

    protected override void OnCreated()
    {
        (InitialPosition, InitialScale) = (Transform.LocalPosition, Transform.LocalScale);
        Reposition(SetupScreenSize());
    }
}
