/*
 * Writes and reads a secret through a new ProtectedFiles each time, as separate runs would, so
 * nothing can come from an instance's memory. Files go in a subfolder of a temporary directory,
 * which Dispose deletes.
 */
using Desktop.Devices;

namespace Desktop.Tests;

public sealed class ProtectedFilesTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    private string Folder => Path.Combine(_data.FullName, "secrets");

    public void Dispose() => _data.Delete(recursive: true);

    [Fact]
    public void A_secret_lasts_between_runs_and_is_never_on_disk_in_the_clear()
    {
        new ProtectedFiles(Folder).Write("LoginPwd", "open sesame");

        Assert.Equal("open sesame", new ProtectedFiles(Folder).Read("LoginPwd"));
        Assert.All(Directory.GetFiles(Folder), file => Assert.DoesNotContain("sesame", File.ReadAllText(file)));
        if (!OperatingSystem.IsWindows())
            Assert.False(File.GetUnixFileMode(Folder).HasFlag(UnixFileMode.OtherExecute));

        // Writing null removes the secret: a later Read gives null.
        new ProtectedFiles(Folder).Write("LoginPwd", null);
        Assert.Null(new ProtectedFiles(Folder).Read("LoginPwd"));
    }

    [Theory]
    [InlineData("*.secret")]
    [InlineData("key-*")]
    public void After_damage_the_secret_is_absent_and_can_be_saved_again(string damaged)
    {
        new ProtectedFiles(Folder).Write("LoginPwd", "old");
        // Single needs exactly one file to match, so each case spoils the one file its pattern
        // names and leaves the rest whole.
        File.WriteAllText(Directory.GetFiles(Folder, damaged).Single(), "junk");

        Assert.Null(new ProtectedFiles(Folder).Read("LoginPwd"));

        new ProtectedFiles(Folder).Write("LoginPwd", "new");
        Assert.Equal("new", new ProtectedFiles(Folder).Read("LoginPwd"));
    }
}
