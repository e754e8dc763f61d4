using System.Net.NetworkInformation;

namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>Everything the engine takes from the world outside it. A desktop has the real things; a test has stand-ins.</summary>
public interface IHost
{
    TimeProvider Clock { get; }

    int RandomSeed { get; }

    /// <summary>An existing folder for the save, the preferences and the log.</summary>
    string DataFolder { get; }

    /// <summary>Whether the game's own diagnostic lines are logged.</summary>
    bool IsVerbose { get; }

    string SystemLanguage => new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
        .Select(Environment.GetEnvironmentVariable)
        .FirstOrDefault(language => !string.IsNullOrEmpty(language)) ?? "en";

    bool IsNetworkAvailable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Absent when sounds only take their time and nobody hears them.</summary>
    IAudioDevice? AudioDevice => null;

    string Clipboard { get; set; }

    /// <summary>Hands what the player has done since the last frame to <see cref="Input"/> and <see cref="Screen"/>.</summary>
    void PollEvents();

    /// <summary>Turns the system's text entry on or off.</summary>
    void SetTextEntry(bool active);

    /// <summary>Opens an address in the player's browser or mail program; false when that is not possible.</summary>
    bool OpenLink(Uri address);

    /// <summary>Asks the player where to save a file of the given name; null when they cancel or the system cannot ask.</summary>
    Task<string?> ChooseFileToSave(string suggestedName);
}
