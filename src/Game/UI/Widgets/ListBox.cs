/*
 * Holds the options as parallel arrays of ints, strings and sprites, and the current choice as
 * values instead of an index. SetOptions closes the list and stores the arrays, SetSelectedIndex
 * copies out one option's values, updates the closed look and raises onValueChanged, and
 * GetSelectedIndex searches the arrays for those values. Creation reads the default look and the
 * row pitch from the scene before it calls Reset. The other parts of the class use nrOfOptions,
 * the arrays and the selected index to draw rows and handle clicks.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

/// <summary>A box that shows one option, and opens into a scrolling list of them all.</summary>
/// <remarks>Its closed look and its rows show an option on their children named "Text" and "Image".</remarks>
public sealed partial class ListBox : UIBehaviour
{
    private string? defaultTitle = "";
    private Sprite? defaultSprite;
    private int nrOfOptions;
    /// <summary>
    /// A request to centre an option, kept until the list next opens, when it is used up.
    /// </summary>
    private int? mOptionToScrollTo;

    public int[]? optionInts;
    public string[]? optionStrings;
    public Sprite[]? optionSprites;
    public required SceneObject closedListBox;
    public required SceneObject openedListBox;
    public required RectTransform scrollableArea;
    public required RectTransform optionTemplate;

    /// <summary>Stands in for the selected option's row. The template puts it one row below the other, which gives the pitch.</summary>
    public required RectTransform highlightedOption;

    public bool changeTitleToSelectedOption = true;
    public int valueInt;
    public string? valueString;
    public Sprite? valueSprite;

    public delegate void ValueChangedMethod(ListBox listBox);

    public event ValueChangedMethod? onValueChanged;

    public void SetOptions(Sprite[] sprites) => SetOptions(null, null, sprites);

    public void SetOptions(string[] strings) => SetOptions(null, strings, null);

    public void SetOptions(int[] ints, Sprite[] sprites) => SetOptions(ints, null, sprites);

    public void SetOptions(int[] ints, string[] strings) => SetOptions(ints, strings, null);

    public void SetOptions(string[] strings, Sprite[] sprites) => SetOptions(null, strings, sprites);

    public void SetOptions(int[]? ints)
    {
        // Null or empty ints leave the present options as they are. Otherwise the numbers also
        // serve as labels, written the same way in any culture.
        if (ints is { Length: > 0 })
            SetOptions(ints, Array.ConvertAll(ints, value => value.ToString(CultureInfo.InvariantCulture)));
    }

    public void SetOptions(int[]? ints, string[]? strings, Sprite[]? sprites)
    {
        // Closing comes first, so rows drawn from the old arrays do not remain on show.
        CloseListBox();
        int[] lengths = [ints?.Length ?? 0, strings?.Length ?? 0, sprites?.Length ?? 0];
        // The first array that is not empty sets the count, in the order ints, strings, sprites.
        // Ints therefore need no check of their own: when given, their length is the count.
        nrOfOptions = lengths.FirstOrDefault(length => length > 0);
        if (FitsOptions(lengths[1], "string") && FitsOptions(lengths[2], "sprite"))
            (optionInts, optionStrings, optionSprites) = (ints, strings, sprites);
    }

    /// <summary>Selects by position, or nothing with -1. With <paramref name="centerYPos"/> the list next opens on that option.</summary>
    public void SetSelectedIndex(int idx, bool centerYPos)
    {
        // An index outside an array yields 0 or null, which is how -1 clears the selection.
        valueInt = optionInts?.ElementAtOrDefault(idx) ?? 0;
        valueString = optionStrings?.ElementAtOrDefault(idx);
        valueSprite = optionSprites?.ElementAtOrDefault(idx);
        if (centerYPos)
            mOptionToScrollTo = idx;

        // An option without a label or sprite falls back to the default for that part alone, so a
        // list of sprites keeps its default title.
        if (changeTitleToSelectedOption)
            ShowOption(closedListBox.Transform, valueString is { Length: > 0 } ? valueString : defaultTitle, valueSprite ?? defaultSprite);
        else
            ShowOption(closedListBox.Transform, defaultTitle, defaultSprite);
        // Raised at each call, even if the same option is chosen again or the selection is
        // cleared.
        onValueChanged?.Invoke(this);
    }

    public int GetSelectedIndex()
    {
        // Ints are tried first, then strings, then sprites, each only if the one before found
        // nothing. An int of 0 or less counts as unset. Where values repeat, the first position is
        // returned.
        var index = valueInt > 0 ? Array.IndexOf(optionInts ?? [], valueInt) : -1;
        if (index < 0 && valueString is { Length: > 0 })
            index = Array.IndexOf(optionStrings ?? [], valueString);
        if (index < 0 && valueSprite is not null)
            index = Array.IndexOf(optionSprites ?? [], valueSprite);
        return index;
    }

    /// <summary>
    /// Stores the title without drawing it; it can appear at the next SetSelectedIndex.
    /// </summary>
    public void SetTitle(string aTitle) => defaultTitle = aTitle;

    public void SetSprite(Sprite aSprite) => defaultSprite = aSprite;

    public void Reset()
    {
        // Passing the box its own arrays keeps the options, and closes the list on the way.
        SetOptions(optionInts, optionStrings, optionSprites);
        yScroll = 0;
        optionTemplate.SceneObject.SetActive(false);
        highlightedOption.SceneObject.SetActive(false);
        // Clears the selection, which restores the default look and tells the listeners.
        SetSelectedIndex(-1, false);
    }

    // On creation, so that whatever the owner selects when it starts is kept.
    protected override void OnCreated()
    {
        // The defaults must be read before Reset, which writes to these same children. A missing
        // child leaves its default null.
        defaultTitle = closedListBox.Transform.Find("Text")?.GetComponent<Text>()?.Value;
        defaultSprite = closedListBox.Transform.Find("Image")?.GetComponent<Image>()?.Sprite;
        // Tops at 0 and -30 give a pitch of 30, whichever of the two rows is the lower.
        optionDistance = Math.Abs(optionTemplate.OffsetMax.Y - highlightedOption.OffsetMax.Y);
        Reset();
    }

    private static void ShowOption(Transform look, string? title, Sprite? sprite)
    {
        // An empty title or a missing sprite disables its component, so that no blank image is
        // drawn; a look without that child is skipped.
        if (look.Find("Text")?.GetComponent<Text>() is { } text)
            (text.Value, text.Enabled) = (title ?? "", title is { Length: > 0 });
        if (look.Find("Image")?.GetComponent<Image>() is { } image)
            (image.Sprite, image.Enabled) = (sprite, sprite is not null);
    }

    private bool FitsOptions(int length, string kind)
    {
        // A length of 0 means that this kind was not supplied, which is allowed.
        if (length == 0 || length == nrOfOptions)
            return true;

        Debug.Log($"Length of {kind} array({length}) not equal to nr of options({nrOfOptions})");
        return false;
    }
}
