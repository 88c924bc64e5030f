namespace Game.Tests;

/// <summary>The project's own scripts, without packing or downloading them.</summary>
public static class TestScripts
{
    /// <summary>Starts them; run frames until <see cref="BLUA.IsLuaReady"/>.</summary>
    public static void BeginStart()
    {
        World.Current.Provide(new LooseScripts(Path.Combine(AppContext.BaseDirectory, "scripts")));
        BLUA.DoRunTimeCreate(new BLuaBodyConfig { gbLuaInEditorDebugging = true }, bReset: true);
    }
}
