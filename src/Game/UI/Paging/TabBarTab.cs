/*
 * Dresses one tab with the values its bar passes to Setup, and answers a press by calling back
 * with the tab's index. Setup has to run first, since it stores both the index and the callback.
 * Selection changes only the height, through SetSelected.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Paging;

/// <summary>One tab of a <see cref="TabBar"/>: a coloured background with an icon, a label or both.</summary>
public sealed class TabBarTab : UIBehaviour
{
    public required Text Text;
    public required Image Icon;
    public required Image BackgroundImage;

    private float? mOriginalHeight;
    private Action<int>? mTabSelected;

    public enum TabColour
    {
        BLUE = 0,
        GREEN = 1,
        DARK_PINK = 2,
        RED = 3,
        BROWN_1 = 4,
        BROWN_2 = 5,
    }

    public int TabIndex { get; private set; } = -1;

    /// <summary>
    /// The path is built from the enum member's own name, so DARK_PINK looks for tab_dark_pink and
    /// renaming a member changes the sprite sought.
    /// </summary>
    public static Sprite? GetBackgroundSprite(TabColour tabColour) =>
        Resources.Find<Sprite>($"UGUI/TabBar/TabImages/tab_{tabColour.ToString().ToLowerInvariant()}");

    public void Setup(TabColour tabColour, int tabIndex, Action<int>? tabSelected, string? iconResPath, string text)
    {
        (TabIndex, mTabSelected) = (tabIndex, tabSelected ?? mTabSelected);
        BackgroundImage.Sprite = GetBackgroundSprite(tabColour);
        Text.Value = text;
        Text.SceneObject.SetActive(text.Length > 0);
        // The icon gets half its texture's size, so 128 by 128 becomes 64 by 64. With no path, or
        // no sprite found there, the icon is hidden.
        if (!string.IsNullOrEmpty(iconResPath) && Resources.Find<Sprite>(iconResPath) is { } icon)
            (Icon.Sprite, Icon.RectTransform.SizeDelta) = (icon, icon.Texture.Size / 2);
        else
            RemoveIcon();
    }

    public void SetSelected(bool selected, float selectedHeight)
    {
        // Read once, before the first change of height; read later, it could be the selected
        // height.
        mOriginalHeight ??= RectTransform.SizeDelta.Y;
        RectTransform.SetSize(Axis.Vertical, selected ? selectedHeight : mOriginalHeight.Value);
    }

    public void TabButtonPressed() => mTabSelected?.Invoke(TabIndex);

    public void RemoveIcon() => Icon.SceneObject.SetActive(false);
}
