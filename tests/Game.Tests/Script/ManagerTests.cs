/*
 * Starts the script host and uses its timer, sound and resource managers as the game would, from
 * C# or from a script chunk, then checks the state that they leave behind.
 */
using BrimLua.Framework;

namespace Game.Tests.Script;

public sealed class ManagerTests : ScriptHostTest
{
    [Fact]
    public void A_timer_entry_runs_once_a_second_unless_it_is_stopped_or_removed()
    {
        Start();
        var timers = AppFacade.Instance!.GetManager<TimerManager>(ManagerName.Timer)!;
        var entry = new TimerInfo("counter", new Idle());
        // Added twice on purpose: the entry must still tick once a second. Two seconds running,
        // two stopped, one resumed and two removed give 3 ticks.
        timers.AddTimerEvent(entry);
        timers.AddTimerEvent(entry);

        RunFor(2);
        timers.StopTimerEvent(entry);
        RunFor(2);
        timers.ResumeTimerEvent(entry);
        RunFor(1);
        timers.RemoveTimerEvent(entry);
        RunFor(2);

        Assert.Equal(3, entry.tick);
    }

    [Fact]
    public void Music_gets_a_source_of_its_own_and_stops_on_request()
    {
        Start();
        // The clip is put in under its key first, so that playing it needs no file. The flag of
        // PlayBacksound starts the music, looped, or takes the clip away again.
        Run("""
            sounds = BrimLua.Framework.LuaHelper.GetSoundManager()
            sounds:Add("music/tea", Engine.AudioClip("tea", 60))
            sounds:PlayBacksound("music/tea", true)
            """);
        var source = BLUA.inst!.Node.Get<SoundSource>()!;
        Assert.Equal(("tea", true), (source.Clip?.Name, source.Loop));

        Run("sounds:PlayBacksound('music/tea', false)");

        Assert.Null(source.Clip);
    }

    [Fact]
    public void Bundles_are_opened_only_inside_the_data_folder()
    {
        Start();
        byte[] bundle = BundleFile.Write([new BundleEntry("poem.json", "月"u8.ToArray())]);
        // Both files exist, so the null for "../outside" comes from the refusal and not from a
        // missing file. "Inside" also shows that the name is put in lower case and given its
        // extension.
        AtomicFile.Write(Util.DataPath + "inside.bundle", bundle);
        AtomicFile.Write(Util.DataPath + "../outside.bundle", bundle);

        var results = Run("""
            local resources = BrimLua.Framework.LuaHelper.GetResManager()
            return resources:LoadBundle("Inside"):Take("poem", Engine.TextAsset).Text, resources:LoadBundle("../outside")
            """);

        Assert.Equal(["月", null], results);
    }

    /// <summary>
    /// Does nothing when called, since the test counts through the entry's own tick.
    /// </summary>
    private sealed class Idle : ITimerBehaviour
    {
        public void TimerUpdate()
        {
        }
    }
}
