namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

/// <summary>Whether a text field wraps, and what Enter does in it.</summary>
public enum LineType
{
    SingleLine,

    /// <summary>Wraps; Enter ends the edit.</summary>
    MultiLineSubmit,

    /// <summary>Wraps; Enter starts a new line.</summary>
    MultiLineNewline,
}
