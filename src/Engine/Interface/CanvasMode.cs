namespace Quillhaven.Kelpmoor.Engine.Interface;

public enum CanvasMode
{
    /// <summary>Drawn over every camera; a world unit is a pixel.</summary>
    Screen,

    /// <summary>Held in front of a camera, filling its view.</summary>
    Camera,

    /// <summary>Left where its transform puts it.</summary>
    World,
}
