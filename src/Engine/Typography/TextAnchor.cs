namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>One of nine places in a rectangle, for text and for the children of a layout.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
