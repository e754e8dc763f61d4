/*
 * Binds one input box to one value of the save, chosen by m_FieldType. Initialise keeps the save
 * and schedules Refresh, which fills the title and the box through Read. DataChanged sends typed
 * text to Write, which parses it and passes whole numbers on to WriteNumber. TitleOf, Read and
 * WriteNumber treat any type they do not name as RegularXP, so a new FieldType needs its own case
 * in each.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>One labelled value of the save, written as it is typed; text that does not parse leaves the value alone.</summary>
public sealed class KelpmoorAdminDataField : Component
{
    /// <summary>The fields fill themselves a moment after they are given the save.</summary>
    public const float FillDelaySeconds = 0.2f;

    public required Text m_Title;
    public required InputField m_InputField;
    public FieldType m_FieldType;

    private GameSaveData? m_GameSaveData;

    public enum FieldType
    {
        IslandTitle = 0,
        JourneyState = 1,
        Coins = 2,
        Pearls = 3,
        IslandID = 4,
        Fuel = 5,
        XPLevel = 6,
        RegularXP = 7,
    }

    public static string TitleOf(FieldType type) => type switch
    {
        FieldType.IslandTitle => "Island Name",
        FieldType.JourneyState => "Journey State",
        FieldType.Coins => "Coins",
        FieldType.Pearls => "Pearls",
        FieldType.IslandID => "Current Island",
        FieldType.Fuel => "Sailing Tokens",
        FieldType.XPLevel => "XP Level",
        _ => "Regular XP",
    };

    public void Initialise(GameSaveData save)
    {
        m_GameSaveData = save;
        Invoke(Refresh, FillDelaySeconds);
    }

    public void Refresh()
    {
        m_Title.Value = TitleOf(m_FieldType);
        if (m_GameSaveData is { } save)
            m_InputField.Value = Read(save);
    }

    public void DataChanged(string text)
    {
        Debug.Log($"Changing field {m_FieldType} to {text}");
        // With no save yet, nothing is written and nothing is reported; the second log line means
        // that the text failed to parse.
        if (m_GameSaveData is { } save && !Write(save, text))
            Debug.Log($"Invalid format {text} for {m_FieldType}");
    }

    public void EndEditing(string text) => Debug.Log($"End editing {m_FieldType} to {text}");

    /// <summary>Writes the parsed value; false, changing nothing, when the text does not parse.</summary>
    public bool Write(GameSaveData save, string text)
    {
        // A title needs no parsing, so any text is accepted, even an empty one.
        if (m_FieldType == FieldType.IslandTitle)
        {
            save.HomeIslandTitle = text;
            return true;
        }

        // Fuel is a float and is parsed apart from the rest: 2.5 is valid here but would fail the
        // whole-number parse below. The invariant culture makes the point the decimal sign on
        // every machine.
        if (m_FieldType == FieldType.Fuel)
        {
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var fuel))
                return false;
            save.Fuel = fuel;
            return true;
        }

        // A sign and surrounding spaces are allowed. Text such as 1.5, or a number outside the int
        // range, returns false before anything is written.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return false;
        WriteNumber(save, number);
        return true;
    }

    private void WriteNumber(GameSaveData save, int number)
    {
        switch (m_FieldType)
        {
            case FieldType.JourneyState:
                save.ActiveJourneyState = number;
                break;
            case FieldType.Coins or FieldType.Pearls:
                // Coins are at index 0 and pearls at index 1, the same places that Read uses.
                // Currencies makes sure that both exist before the index is applied.
                Currencies(save)[m_FieldType == FieldType.Coins ? 0 : 1] = number;
                break;
            case FieldType.IslandID:
                save.IslandId = number;
                break;
            case FieldType.XPLevel:
                save.XPLevel = number;
                break;
            default:
                save.RegularXP = number;
                break;
        }
    }

    private string Read(GameSaveData save) => m_FieldType switch
    {
        FieldType.IslandTitle => save.HomeIslandTitle ?? "",
        FieldType.JourneyState => Text(save.ActiveJourneyState),
        FieldType.Coins => Text(Currencies(save)[0]),
        FieldType.Pearls => Text(Currencies(save)[1]),
        FieldType.IslandID => Text(save.IslandId),
        FieldType.Fuel => save.Fuel.ToString(CultureInfo.InvariantCulture),
        FieldType.XPLevel => Text(save.XPLevel),
        _ => Text(save.RegularXP),
    };

    /// <summary>Coins and pearls, made room for when the save holds fewer.</summary>
    private static int[] Currencies(GameSaveData save)
    {
        // Missing places are filled with zeros and the longer array is stored on the save, so
        // merely reading a coin count can extend it: null becomes [0, 0] and [7] becomes [7, 0].
        // An array of two or more is left as it is.
        if (save.Currencies is not { Length: >= 2 })
            save.Currencies = [.. save.Currencies ?? [], .. new int[2 - (save.Currencies?.Length ?? 0)]];
        return save.Currencies;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
