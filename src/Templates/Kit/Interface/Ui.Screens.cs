namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

public static partial class Ui
{
    /// <summary>A screen of the stack: its content in the safe area, over a dimmed world. It needs no close button.</summary>
    public static T FullScreen<T>(SceneElement content, T screen) where T : AbstractScreen<T> => FullScreen([content], screen);

    public static T FullScreen<T>(IEnumerable<SceneElement> content, T screen, bool isDimmed = true) where T : AbstractScreen<T>
    {
        var safeArea = Sheet(content).Named("SafeArea");
        (screen.UGUIScreen, screen.m_SafeArea) = (true, safeArea.RectTransform);
        var root = Modal(safeArea);
        var dimmer = root.RequireComponent<Image>();
        if (!isDimmed)
            dimmer.Color = Color.Clear;

        // A screen that is one panel need not dim, nor draw the world, where the panel hides it.
        if (content is IReadOnlyCollection<SceneElement> { Count: 1 } one && one.First().Transform.GetComponent<Image>() is { } panel)
            (dimmer.Cover, panel.HidesViews) = (panel, true);
        return root.AddComponent(screen);
    }
}
