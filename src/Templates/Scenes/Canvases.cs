/*
 * Makes the event system object and two kinds of canvas, the overlay sorting at 100 to draw above
 * the root.
 */
namespace Quillhaven.Kelpmoor.Templates.Scenes;

/// <summary>The canvases that all interface stands on.</summary>
internal static class Canvases
{
    public static SceneObject Events() => new SceneObject("EventSystem").With(new EventSystem(), new PointerModule());

    /// <summary>
    /// SceneObject leads from the component back to its owner, so the children land under the
    /// canvas.
    /// </summary>
    public static SceneObject Root(params IEnumerable<SceneElement> children) =>
        Ui.Of(new Canvas()).With(new RootUGUICanvas()).SceneObject.Add(children);

    /// <summary>Over everything else.</summary>
    public static SceneObject Overlay(params IEnumerable<SceneElement> children) =>
        Ui.Of(new Canvas { SortingOrder = 100 }).With(new RootOverlayUGUICanvas()).SceneObject.Add(children);
}
