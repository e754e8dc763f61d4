using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>What a player can read and reach on the screen.</summary>
internal static partial class Sight
{
    private const float FaintestAlpha = 0.05f;

    /// <summary>A label's text as last read, by the very string it held: most labels keep theirs from frame to frame.</summary>
    private static readonly ConditionalWeakTable<string, string> Read = [];

    /// <summary>Every text in view, without its mark-up.</summary>
    public static IEnumerable<(Text Label, string Words)> Texts() => Readable().Where(text => IsShown(text.Label.RectTransform));

    /// <summary>
    /// Every text that would be in view if it lay on the screen and unhidden, for a search that looks at the words before it asks
    /// where the label lies, which costs more.
    /// </summary>
    private static IEnumerable<(Text Label, string Words)> Readable() => OnCanvases<Text>()
        .Where(label => label.IsActiveAndEnabled && label.Color.A > FaintestAlpha)
        .Select(label => (Label: label, Words: Read.GetValue(label.Value, WordsOf)))
        .Where(text => text.Words.Length > 0);

    /// <summary>A text as a player reads it: without its mark-up, and with any run of spaces as one.</summary>
    public static string WordsOf(string text) => Spaces().Replace(Tags().Replace(text, ""), " ").Trim();

    /// <summary>
    /// The elements in view that read so, else those with that name or end of a path, else those whose text contains it. Stories are
    /// told in English: in another language, a text that reads so in English is looked for as it reads in that language.
    /// </summary>
    public static List<RectTransform> Find(string what)
    {
        var texts = Readable().ToList();
        var wordings = Translated.Of(what);
        IEnumerable<RectTransform>[] readings =
        [
            texts.Where(text => wordings.Any(wording => text.Words.Equals(wording, StringComparison.OrdinalIgnoreCase)))
                .Select(text => text.Label.RectTransform).Where(IsShown),
            OnCanvases<RectTransform>().Where(element => IsNamed(element, what) && IsShown(element)),
            texts.Where(text => wordings.Any(wording => text.Words.Contains(wording, StringComparison.OrdinalIgnoreCase)))
                .Select(text => text.Label.RectTransform).Where(IsShown),
        ];
        return readings.Select(reading => reading.ToList()).FirstOrDefault(found => found.Count > 0) ?? [];
    }

    /// <summary>Everything in view that a press would reach.</summary>
    public static IEnumerable<RectTransform> Controls() => OnCanvases<Component>()
        .Where(component => component is IPointerClickHandler or IPointerDownHandler or IDragHandler)
        .Select(component => component.Transform).OfType<RectTransform>().Distinct()
        .Where(element => IsShown(element) && TopHit(element.ScreenCenter)?.Transform.IsChildOf(element) == true);

    private static bool IsNamed(Transform transform, string name) =>
        name.Contains('/') ? $"/{transform.Path}".EndsWith($"/{name}", StringComparison.Ordinal) : transform.SceneObject.Name == name;

    public static bool IsOnScreen(Vector2 point) => Screen.SafeArea.Contains(point);

    /// <summary>The interface object that would take a press at a point.</summary>
    public static SceneObject? TopHit(Vector2 point) => EventSystem.Current?.TopHit(point)?.Target;

    /// <summary>Why a press on the element would not reach it, or null when it would.</summary>
    public static string? Obstacle(RectTransform element)
    {
        if (TopHit(element.ScreenCenter) is not { } hit)
            return $"{element.Path} takes no presses";

        var control = hit.GetComponentInParent<Selectable>();
        var receiver = control.Exists ? control.Transform : hit.Transform;
        if (!element.IsChildOf(receiver) && !hit.Transform.IsChildOf(element) && !IsLabelOver(element, receiver))
            return $"{element.Path} is covered by {hit.Transform.Path}";
        if (control is { IsInteractable: false })
            return $"{control.Transform.Path} is switched off";
        return control is Button button && !ButtonWiring.HasHandlers(button) ? $"{control.Transform.Path} is wired to nothing" : null;
    }

    private static IEnumerable<T> OnCanvases<T>() where T : Component =>
        Canvas.All.SelectMany(canvas => canvas.GetComponentsInChildren<T>()).Distinct();

    /// <summary>A caption may lie over its tile as a later sibling, rather than inside it.</summary>
    private static bool IsLabelOver(Transform element, Transform receiver) =>
        element.Parent == receiver.Parent && element.SiblingIndex > receiver.SiblingIndex;

    private static bool IsShown(RectTransform element)
    {
        var centre = element.ScreenCenter;
        var canvas = element.GetComponentInParent<Canvas>();
        if (canvas is not { Enabled: true } || !IsOnScreen(centre) || element.WorldScale.X == 0)
            return false;

        for (Transform? node = element; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= FaintestAlpha })
                return false;
            if (node.GetComponent<ClipRect>() is { Enabled: true } && !node.RectTransform.ContainsScreenPoint(centre, canvas.EventCamera))
                return false;
        }

        return true;
    }

    [GeneratedRegex("</?(b|i|color|size)(=[^>]*)?>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
