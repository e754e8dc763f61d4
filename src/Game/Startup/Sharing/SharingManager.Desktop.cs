using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Startup;

/// <summary>What a computer has in place of a share sheet: the save dialog for a photo, the clipboard for words.</summary>
public sealed partial class SharingManager
{
    private const string PhotoNameFormat = "'Kelpmoor' yyyy-MM-dd HH.mm.ss";

    private static async Task<bool> SharePhotoFile(string path, string message)
    {
        var name = GameLoop.Host.Clock.GetLocalNow().ToString(PhotoNameFormat, CultureInfo.InvariantCulture) + Path.GetExtension(path);
        var target = await GameLoop.Host.ChooseFileToSave(name);
        if (string.IsNullOrEmpty(target))
            return false;

        File.Copy(path, target, overwrite: true);
        if (message.Length > 0)
            CopyText(message);
        return true;
    }

    private static bool CopyText(string text)
    {
        GameLoop.Host.Clipboard = text;
        return true;
    }
}
