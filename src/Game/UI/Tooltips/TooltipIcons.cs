namespace Quillhaven.Kelpmoor.Game.UI.Tooltips;

/// <summary>The buttons that a tooltip can offer.</summary>
public enum TooltipIcons
{
    PlaceObject = 0,
    RemoveItem = 1,
    PutOnClothing = 2,
}
