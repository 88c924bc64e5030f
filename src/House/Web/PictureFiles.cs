using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace House.Web;

/// <summary>
/// The players' pictures: a client posts its picture under its account's file name, and anybody fetches it back by
/// that name. Only a plain name ending ".jpg" is taken, and only a JPEG file, kept in the house's own folder.
/// </summary>
internal sealed partial class PictureFiles(string folder)
{
    public const string Root = "/patch/temp/";
    public const string UploadPath = Root + "UploadPic.php";
    public const string Field = "file";
    public const string Accepted = "OK";

    private const int MaxNameLength = 128;

    private static ReadOnlySpan<byte> JpegStart => [0xFF, 0xD8, 0xFF];

    /// <summary>A name that cannot lead out of the folder, whatever a file system makes of it.</summary>
    public static bool IsPlainName(string name) => name.Length <= MaxNameLength && PlainName().IsMatch(name);

    public Task ServeAsync(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        if (path == UploadPath && HttpMethods.IsPost(context.Request.Method))
            return TakeAsync(context);

        return SendAsync(context, path[Root.Length..]);
    }

    private async Task TakeAsync(HttpContext context)
    {
        IFormFile? file = null;
        try
        {
            if (context.Request.HasFormContentType)
                file = (await context.Request.ReadFormAsync(context.RequestAborted)).Files.GetFile(Field);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or BadHttpRequestException)
        {
            file = null;
        }

        if (file == null || !IsPlainName(file.FileName))
        {
            await RefuseAsync(context, "A picture needs a plain file name ending \".jpg\".");
            return;
        }

        using var bytes = new MemoryStream();
        await file.CopyToAsync(bytes, context.RequestAborted);
        if (!bytes.GetBuffer().AsSpan(0, (int)bytes.Length).StartsWith(JpegStart))
        {
            await RefuseAsync(context, "A picture must be a JPEG file.");
            return;
        }

        Store(file.FileName, bytes.ToArray());
        await context.Response.WriteAsync(Accepted, context.RequestAborted);
    }

    // Written beside its place and moved in, so that a reader never meets half a picture.
    private void Store(string name, byte[] picture)
    {
        var home = Directory.CreateDirectory(folder).FullName;
        var path = Path.Combine(home, name);
        if (Path.GetDirectoryName(Path.GetFullPath(path)) != Path.TrimEndingDirectorySeparator(home))
            throw new InvalidOperationException($"{name} is not a plain name.");

        var draft = Path.Combine(home, $".{Guid.NewGuid():N}.part");
        File.WriteAllBytes(draft, picture);
        File.Move(draft, path, overwrite: true);
    }

    private async Task SendAsync(HttpContext context, string name)
    {
        var path = Path.Combine(folder, name);
        if (!IsPlainName(name) || !File.Exists(path))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        byte[] picture;
        try
        {
            picture = await File.ReadAllBytesAsync(path, context.RequestAborted);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = "image/jpeg";
        context.Response.ContentLength = picture.Length;
        await context.Response.Body.WriteAsync(picture, context.RequestAborted);
    }

    private static Task RefuseAsync(HttpContext context, string reason)
    {
        context.Response.StatusCode = StatusCodes.Status400BadRequest;
        return context.Response.WriteAsync(reason, context.RequestAborted);
    }

    [GeneratedRegex("^[A-Za-z0-9_-]+\\.jpg\\z", RegexOptions.CultureInvariant)]
    private static partial Regex PlainName();
}
