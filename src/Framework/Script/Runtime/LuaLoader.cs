using System.Text;

namespace BrimLua.Framework;

/// <summary>Reads scripts out of the mounted packages or, in debug mode, from loose files.</summary>
public sealed class LuaLoader : IScriptSource
{
    private readonly Dictionary<string, IReadOnlyList<BundleEntry>> _packages = [];
    private readonly Dictionary<BundleEntry, Task<byte[]>> _deciphered = [];
    private string? _cipherCode;

    public bool IsPackageMode { get; } = AppConst.LuaBundleMode;

    /// <summary>Mounts a package of the data folder, such as "lua/lua_logic.bundle". A missing one is skipped.</summary>
    public void AddBundle(string name)
    {
        try
        {
            if (Util.PathInside(Util.DataPath, name.ToLowerInvariant()) is { } file && File.Exists(file))
                AddBundle(name, BundleFile.Read(File.ReadAllBytes(file)) ?? throw new IOException($"{name} is damaged"));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            BLUA.LogError(nameof(LuaLoader), failure);
        }
    }

    public void AddBundle(string name, IReadOnlyList<BundleEntry> package)
    {
        _packages[Path.GetFileNameWithoutExtension(name).ToLowerInvariant()] = package;
        DecipherBeside(package);
    }

    public byte[]? ReadFile(string file) => IsPackageMode ? ReadZipFile(file) : ReadLooseFile(file);

    /// <exception cref="LuaException">There is no such folder: its package has not arrived.</exception>
    public IEnumerable<string> ListFolder(string folder)
    {
        var files = IsPackageMode
            ? _packages.GetValueOrDefault(ScriptPackage.KeyOfFolder(folder))?.Select(entry => entry.Stem)
            : ListLooseFolder(folder);
        return files?.Select(file => Path.GetFileNameWithoutExtension(file))
            ?? throw new LuaException($"script folder '{folder}' not found");
    }

    private static byte[]? ReadLooseFile(string file)
    {
        string name = ScriptPackage.WithoutExtension(file) + ScriptPackage.ScriptExtension;
        return Util.PathInside(AppConst.FrameworkRoot, name) is { } path && File.Exists(path)
            ? File.ReadAllBytes(path)
            : null;
    }

    private static string[]? ListLooseFolder(string folder) =>
        Util.PathInside(AppConst.FrameworkRoot, folder) is { } path && Directory.Exists(path)
            ? Directory.GetFiles(path, "*" + ScriptPackage.ScriptExtension)
            : null;

    private byte[]? ReadZipFile(string file)
    {
        string key = ScriptPackage.KeyOfScript(file);
        string name = ScriptPackage.EntryOfScript(file);
        if (_packages.GetValueOrDefault(key)?.FirstOrDefault(entry => entry.Path == name) is not { } script)
            return null;

        if (BLUA.IsDeveLogLuaState)
            BLUA.Log($"{name} ReadZipFile from : {key}");

        if (!AppConst.LuaByteMode)
            return script.Bytes;

        // One still being deciphered beside is deciphered here as well, rather than waited for.
        return _deciphered.Remove(script, out var beside) && beside.IsCompleted
            ? beside.GetAwaiter().GetResult()
            : Decipher(script, CipherCode);
    }

    // Kept, because the scripts close while the app quits, when the configuration may have gone.
    private string CipherCode => _cipherCode ??= BLUA.LuaCipherCode;

    private static byte[] Decipher(BundleEntry script, string code) =>
        Encoding.UTF8.GetBytes(GStrCrypt.Decrypt(Encoding.UTF8.GetString(script.Bytes), code));

    /// <summary>
    /// Deciphers a package's scripts beside the main thread from its mount, each for its first read: the requires that
    /// follow a mount at once find most of them ready. One that cannot be deciphered fails as it is read.
    /// </summary>
    private void DecipherBeside(IReadOnlyList<BundleEntry> package)
    {
        if (!IsPackageMode || !AppConst.LuaByteMode)
            return;

        string code = CipherCode;
        foreach (var script in package)
        {
            var text = new TaskCompletionSource<byte[]>();
            Background.Run(Run, (Script: script, Code: code, Text: text));
            _deciphered[script] = text.Task;
        }

        static void Run((BundleEntry Script, string Code, TaskCompletionSource<byte[]> Text) work)
        {
            try
            {
                work.Text.SetResult(Decipher(work.Script, work.Code));
            }
            catch (Exception failure)
            {
                work.Text.SetException(failure);
            }
        }
    }
}
