/*
 * Stores pictures in two steps: NewSlot saves a row with only an owner and returns its id, then
 * Upload puts the image and its format in that row and returns the address that Picture answers.
 * The two writes go through SessionGate.ActingFor, while Picture asks for no session. Upload
 * accepts only the keys of Formats, and Picture relies on that to find the content type.
 */
using Quillhaven.Kelpmoor.Server.Hosting;

namespace Quillhaven.Kelpmoor.Server.Social;

/// <summary>Photo slots and their pictures. A player fills only their own slots; anyone may look at a picture.</summary>
public static class PhotoEndpoints
{
    /// <summary>
    /// Picture indexes this table with the stored format, so a key that saved photos still use
    /// can't be dropped without making their look-up throw.
    /// </summary>
    private static readonly Dictionary<string, string> Formats = new() { ["jpeg"] = "image/jpeg", ["png"] = "image/png" };

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("user/{userId:long}/photos/", NewSlot);
        routes.MapPost("user/{userId:long}/photos/{photoId:long}/", Upload);
        routes.MapGet("photo/{photoId:long}/", Picture);
    }

    private static async Task<IResult> NewSlot(long userId, HttpRequest request, GameDatabase database)
    {
        var caller = await SessionGate.ActingFor(request, database, userId);
        if (caller.Refused)
            return caller.Refusal!;

        var photo = new Photo { OwnerId = userId };
        database.Photos.Add(photo);
        await database.SaveChangesAsync();
        return Answer.Success(new() { ["photo_id"] = photo.Id });
    }

    private static async Task<IResult> Upload(long userId, long photoId, HttpRequest request, GameDatabase database, ServerSettings settings)
    {
        var caller = await SessionGate.ActingFor(request, database, userId);
        if (caller.Refused)
            return caller.Refusal!;

        var photo = await database.Photos.FindAsync(photoId);
        // ActingFor has checked only the user id in the path; the photo id is a separate claim, so
        // its owner is compared here. An unknown photo and another player's get the same reply.
        if (photo is null || photo.OwnerId != userId)
            return Answer.Refused;
        if (await FormFields.Read(request) is not { } form || form.Text("format") is not { } format || !Formats.ContainsKey(format))
            return Answer.Refused;
        if (await form.File("photo", settings.MaxPhotoBytes) is not { Length: > 0 } image)
            return Answer.Failure($"A photo must come as the file \"photo\", of at most {settings.MaxPhotoBytes} bytes");

        (photo.Image, photo.Format) = (image, format);
        await database.SaveChangesAsync();
        var address = $"{request.Scheme}://{request.Host}{request.PathBase}/photo/{photoId}/";
        return Answer.Success(new() { ["photo_url"] = address });
    }

    private static async Task<IResult> Picture(long photoId, GameDatabase database)
    {
        var photo = await database.Photos.FindAsync(photoId);
        // A slot that has no image yet gets the same 404 as an id that doesn't exist.
        return photo is { Image: { } image, Format: { } format } ? Answer.Bytes(image, Formats[format]) : Results.NotFound();
    }
}
