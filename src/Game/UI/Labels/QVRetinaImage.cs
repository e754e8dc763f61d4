namespace Quillhaven.Kelpmoor.Game.UI.Labels;

/// <summary>The widget library's name for an image.</summary>
public class QVRetinaImage : Image;
