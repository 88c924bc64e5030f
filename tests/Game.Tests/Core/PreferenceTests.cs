/*
 * Checks the preference store and ClientPrefs on top of it: what is written at once, what waits
 * for a save, what must stay out of the file, and how the server overwrites keys. Each test has a
 * temporary folder, and Reopen puts a new store on the same file, so that values read afterwards
 * do not come from memory. World.Dispose stands for quitting and World.SetPaused for minimising;
 * both save.
 */
namespace Game.Tests.Core;

public sealed class PreferenceTests : GameTest
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public PreferenceTests() => Reopen();

    private string FilePath => Path.Combine(_folder.FullName, "preferences.json");

    public override void Dispose()
    {
        base.Dispose();
        // The folder goes last, because ending a world writes the file inside it.
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void Values_keep_their_types_across_runs_and_volumes_wait_for_a_save()
    {
        // The order matters: the later settings save the whole store and take this volume with
        // them. VolumeBgm is set after the last save, so it is lost and reads as 1 again.
        ClientPrefs.VolumeSfx = 0;
        ClientPrefs.OpenApp = 3;
        ClientPrefs.LoginAcc = "玉";
        ClientPrefs.VolumeBgm = 0.5f;

        Reopen();

        Assert.Equal((0, 3, "玉", 1), (ClientPrefs.VolumeSfx, ClientPrefs.OpenApp, ClientPrefs.LoginAcc, ClientPrefs.VolumeBgm));
        // A value saved as an int is not found as a float or a text, so both calls give their
        // fallback.
        Assert.Equal((9, "none"), (Preferences.GetFloat("openApp", 9), Preferences.GetText("openApp", "none")));
    }

    [Fact]
    public void Quitting_saves_everything_but_the_password()
    {
        ClientPrefs.LoginPwd = "open sesame";
        ClientPrefs.VolumeBgm = 0.25f;
        // Shows that the password was held during the run, so its absence from the file is not for
        // want of a value.
        Assert.Equal("open sesame", ClientPrefs.LoginPwd);

        World.Dispose();

        Assert.Contains("0.25", File.ReadAllText(FilePath));
        Assert.DoesNotContain("sesame", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Minimising_the_window_saves_what_waited_for_a_save()
    {
        ClientPrefs.VolumeBgm = 0.5f;
        Preferences.SetInt("ad_id_7", 7);

        World.SetPaused(true);
        Reopen();

        Assert.Equal((0.5f, 7), (ClientPrefs.VolumeBgm, Preferences.GetInt("ad_id_7")));
    }

    [Fact]
    public void An_advert_once_seen_stays_seen_after_a_crash()
    {
        PlayerData.Instance.EventInfo.MarkAdvertSeen(new EventData(1, 0, 0, remind: true, finish: false), 7);

        // Nothing has paused or ended the world, so the mark must have been saved when it was set.
        Reopen();

        Assert.True(Preferences.Has("ad_id_7"));
    }

    [Fact]
    public void The_account_secret_stays_out_of_the_file_and_one_saved_there_earlier_moves_out()
    {
        // The file must be there before Reopen, because the store reads it on opening. Looking for
        // openApp at the end makes sure that the file was not simply emptied.
        File.WriteAllText(FilePath, """{"LoginAuid": {"text": "earlier-secret"}, "openApp": {"int": 2}}""");
        Reopen();

        Assert.Equal("earlier-secret", ClientPrefs.LoginAuid);
        ClientPrefs.LoginAuid = "later-secret";
        World.Dispose();

        Assert.Contains("openApp", File.ReadAllText(FilePath));
        Assert.DoesNotContain("secret", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_damaged_file_is_set_aside()
    {
        // The closing braces are missing. The store starts afresh, so OpenApp goes from 0 to 1,
        // and the damaged text is kept beside it and survives the second Reopen.
        File.WriteAllText(FilePath, """{"openApp": {"int": 3""");

        Reopen();
        ClientPrefs.OpenApp++;
        Reopen();

        Assert.Equal(1, ClientPrefs.OpenApp);
        Assert.EndsWith("3", File.ReadAllText(FilePath + PreferenceStore.DamagedSuffix));
    }

    /// <summary>
    /// An entry is key:version:value, with &amp; between entries and spaces ignored. Version 2 was
    /// already applied, so the player's own value stays; any other version overwrites it, even the
    /// lower 1. A fourth field has no effect.
    /// </summary>
    [Theory]
    [InlineData(" showServerMsg : 2 : new ", "mine")]
    [InlineData("showServerMsg:3:new", "new")]
    [InlineData("other:0:x & showServerMsg:1:new:ignored", "new")]
    public void The_server_overwrites_a_key_once_for_each_change_of_version(string laterList, string expected)
    {
        StoredPrefsOverwriter.SetStoredPrefsOverwriteData("showServerMsg:2:false");
        Assert.Equal("false", ClientPrefs.ShowServerMsg);
        ClientPrefs.ShowServerMsg = "mine";

        Reopen();
        StoredPrefsOverwriter.SetStoredPrefsOverwriteData(laterList);

        Assert.Equal(expected, ClientPrefs.ShowServerMsg);
        Assert.False(Preferences.Has("other"));
    }

    [Fact]
    public void A_bad_overwrite_keeps_what_came_before_it_but_records_nothing()
    {
        // The second entry has no value, and the work stops there: the first key is already
        // changed, the third is not. No version is recorded, so the list does not count as
        // applied.
        StoredPrefsOverwriter.SetStoredPrefsOverwriteData("heartbeatTimeout:1:10&broken:1&heartbeatLostCount:1:4");

        Assert.Equal(("10", "1"), (ClientPrefs.HeartbeatTimeout, ClientPrefs.HeartbeatLostCount));
        Assert.Empty(StoredPrefsOverwriter.PPOverwriteVersion);
        Assert.Equal(2, TakeErrors().Count);
    }

    // Like a new run after a crash: only what was saved is there.
    private void Reopen()
    {
        World.Provide(new PreferenceStore(FilePath));
        StaticState.Reset();
        // The reset also clears the enabled keys, and errors have to be printed for TakeErrors to
        // find them.
        DebugTracer.EnableKey(DebugTracer.KEY_ERROR);
    }
}
