/*
 * Checks how the house takes pictures by upload and serves them back from the pictures folder
 * under its data folder. UploadAsync posts a form with a hand-written file name, and the tests
 * then compare the status, the files on disk and what a download returns. The refusals also check
 * that nothing was left behind.
 */
using System.Net;
using System.Net.Http.Headers;

namespace House.Tests;

public sealed class PictureTests : HouseTest
{
    /// <summary>
    /// Begins with FF D8 FF, as JPEG files do. The rest is no real image, so these tests need a
    /// house that looks only at the start.
    /// </summary>
    private static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3, 4];

    /// <summary>
    /// Shared by the tests of this class, and goes straight to the local server whatever proxy the
    /// machine has set.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private string Pictures => Path.Combine(Server.Options.DataFolder, "pictures");

    [Fact]
    public async Task AnUploadedPictureIsServedBackUnderItsName()
    {
        using var upload = await UploadAsync("GUEST-12_A.jpg", Jpeg);
        Assert.Equal(HttpStatusCode.OK, upload.StatusCode);

        using var download = await Web.GetAsync("/patch/temp/GUEST-12_A.jpg");
        Assert.Equal(Jpeg, await download.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken));
        Assert.Equal("image/jpeg", download.Content.Headers.ContentType?.MediaType);
        // Exactly one file may be there, so an upload leaves no temporary copy beside the picture.
        Assert.Equal(["GUEST-12_A.jpg"], Directory.GetFiles(Pictures).Select(Path.GetFileName));
    }

    [Fact]
    public async Task ANewPictureReplacesTheOldOne()
    {
        // The second picture is one byte longer, so a download of the old one could not pass for
        // it.
        using (await UploadAsync("MEI.jpg", Jpeg))
        using (await UploadAsync("MEI.jpg", [.. Jpeg, 9]))
        {
            using var download = await Web.GetAsync("/patch/temp/MEI.jpg");
            Assert.Equal(
                [.. Jpeg, 9], await download.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken));
        }
    }

    /// <summary>
    /// Each name breaks the rule in its own way: a path, an encoded character, nothing before the
    /// ending, a second or different ending, capitals, a space, a drive, a letter beyond ASCII.
    /// </summary>
    [Theory]
    [InlineData("../MEI.jpg")]
    [InlineData("..\\MEI.jpg")]
    [InlineData("sub/MEI.jpg")]
    [InlineData("/tmp/MEI.jpg")]
    [InlineData("%2e%2e%2fMEI.jpg")]
    [InlineData("MEI%2Ejpg")]
    [InlineData(".jpg")]
    [InlineData("MEI.jpg.png")]
    [InlineData("MEI.JPG")]
    [InlineData("MEI.png")]
    [InlineData("MEI.php")]
    [InlineData("MEI .jpg")]
    [InlineData("C:MEI.jpg")]
    [InlineData("美.jpg")]
    public async Task OnlyAPlainNameEndingInJpgIsTaken(string name)
    {
        using var upload = await UploadAsync(name, Jpeg);

        Assert.Equal(HttpStatusCode.BadRequest, upload.StatusCode);
        // Searches the whole test folder, because a name with a path in it could land outside the
        // pictures folder.
        Assert.Empty(Directory.GetFiles(Folder, "*MEI*", SearchOption.AllDirectories));
        Assert.False(Directory.Exists(Pictures) && Directory.EnumerateFileSystemEntries(Pictures).Any());
    }

    /// <summary>
    /// The start of a PNG, a JPEG start cut one byte short, and an empty file.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47 })]
    [InlineData(new byte[] { 0xFF, 0xD8 })]
    [InlineData(new byte[0])]
    public async Task OnlyAJpegFileIsTaken(byte[] picture)
    {
        using var upload = await UploadAsync("MEI.jpg", picture);

        Assert.Equal(HttpStatusCode.BadRequest, upload.StatusCode);
        Assert.False(Directory.Exists(Pictures) && Directory.EnumerateFileSystemEntries(Pictures).Any());
    }

    [Fact]
    public async Task AFormWithoutTheFileIsRefused()
    {
        using var form = new MultipartFormDataContent { { new StringContent("MEI.jpg"), "name" } };
        using var upload = await Http.PostAsync(
            Server.Origin + "/patch/temp/UploadPic.php", form, TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.BadRequest, upload.StatusCode);
    }

    [Theory]
    [InlineData("MISSING.jpg")]
    [InlineData("../data/house.db")]
    [InlineData("%2e%2e/pictures/MEI.jpg")]
    [InlineData("..%2fMEI.jpg")]
    [InlineData("UploadPic.php")]
    public async Task NothingElseIsServed(string path)
    {
        // Puts a real picture just above the pictures folder, so that a path climbing one level
        // would find something to serve.
        File.WriteAllBytes(Path.Combine(Server.Options.DataFolder, "MEI.jpg"), Jpeg);
        using var download = await Web.GetAsync("/patch/temp/" + path);
        Assert.Equal(HttpStatusCode.NotFound, download.StatusCode);
    }

    private async Task<HttpResponseMessage> UploadAsync(string name, byte[] picture)
    {
        var file = new ByteArrayContent(picture);
        file.Headers.ContentType = new MediaTypeHeaderValue("image/jpeg");

        // Written by hand, so that the name reaches the house exactly as given.
        file.Headers.ContentDisposition =
            new ContentDispositionHeaderValue("form-data") { Name = "\"file\"", FileName = $"\"{name}\"" };
        // The form is disposed when this method ends, so the post is awaited here instead of being
        // returned as a task. The caller disposes the response.
        using var form = new MultipartFormDataContent { file };
        return await Http.PostAsync(
            Server.Origin + "/patch/temp/UploadPic.php", form, TestContext.Current.CancellationToken);
    }
}
