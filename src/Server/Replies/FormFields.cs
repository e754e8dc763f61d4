/*
 * Turns a request's form into typed values, null where one is missing or unreadable: Read makes
 * the instance, Int and Long parse what Text finds, and File copies an upload into memory.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Server.Replies;

/// <summary>A request's form, read without trusting it: a body that is no form reads as none, a field that is no number as absent.</summary>
public sealed class FormFields(IFormCollection form)
{
    public IFormFileCollection Files => form.Files;

    public static async Task<FormFields?> Read(HttpRequest request)
    {
        if (!request.HasFormContentType)
            return null;
        try
        {
            return new FormFields(await request.ReadFormAsync());
        }
        catch (Exception error) when (error is InvalidDataException or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// A repeated field comes back joined by commas, so as a number it reads as absent.
    /// </summary>
    public string? Text(string name) => form.TryGetValue(name, out var value) ? value.ToString() : null;

    /// <summary>
    /// "-5" gives -5; " 5", "1,000" and anything beyond int's range give null.
    /// </summary>
    public int? Int(string name) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    public long? Long(string name) =>
        long.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    public async Task<byte[]?> File(string name, int maxBytes)
    {
        // Null means missing or too large; a file of exactly maxBytes passes.
        if (form.Files.GetFile(name) is not { } file || file.Length > maxBytes)
            return null;

        using var buffer = new MemoryStream();
        await file.CopyToAsync(buffer);
        return buffer.ToArray();
    }
}
