/*
 * Answers a request for a patch file by streaming it from disk. ServeAsync leaves every decision
 * about the path to Open, which returns null for a refused name just as for a missing file, so
 * that both end in the same 404.
 */
using Microsoft.AspNetCore.Http;

namespace House.Web;

/// <summary>Serves the files of the patch folder, and nothing outside it.</summary>
internal sealed class PatchFiles(string? folder)
{
    public const string Root = "/patch/";

    public async Task ServeAsync(HttpContext context, string relativePath)
    {
        await using var file = Open(relativePath);
        if (file == null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType =
            relativePath.EndsWith(".html", StringComparison.Ordinal) ? "text/html; charset=utf-8" : "application/octet-stream";
        // The length comes from the open file, not from its name, so it describes the very content
        // being sent.
        context.Response.ContentLength = file.Length;
        await file.CopyToAsync(context.Response.Body, context.RequestAborted);
    }

    private FileStream? Open(string relativePath)
    {
        if (folder == null)
            return null;

        try
        {
            var path = folder;
            foreach (var name in relativePath.Split('/'))
            {
                // Refuses empty names, as in "a//b", and ".." along with all dot files. Windows
                // reads a backslash or colon as path syntax, and a NUL would throw an
                // ArgumentException that the catch below lets through.
                if (name.Length == 0 || name.StartsWith('.') || name.AsSpan().ContainsAny('\\', ':', '\0'))
                    return null;

                // A link could lead anywhere.
                path = Path.Combine(path, name);
                // Checked at each level, so a linked folder midway is refused too.
                if (new FileInfo(path).LinkTarget != null)
                    return null;
            }

            // The packer may replace a file while it is being sent.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
