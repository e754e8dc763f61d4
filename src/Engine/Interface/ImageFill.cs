namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Which way an image fills as its amount grows from 0 to 1.</summary>
public enum ImageFill
{
    None,
    FromLeft,
    FromBottom,

    /// <summary>Round from twelve o'clock.</summary>
    Clockwise,
}
