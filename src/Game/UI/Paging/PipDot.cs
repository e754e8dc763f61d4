/*
 * Shows one dot as on or off by swapping its image's sprite, and gives the width by which a row
 * spaces its dots.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Paging;

/// <summary>The dot of one page.</summary>
public sealed class PipDot : Component
{
    public required Sprite OnPip;
    public required Sprite OffPip;
    public required Image Image;

    public float PipWidth => Image.RectTransform.Rect.Width;

    public void SetPipSelected(bool selected) => Image.Sprite = selected ? OnPip : OffPip;
}
