using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using BrimLua;
using BrimLua.Framework;
using Engine;
using Game.Core;

namespace Tools.Scripts;

/// <summary>Makes the patch server's script files. The same sources always give the same bytes.</summary>
public static class ScriptPublisher
{
    /// <summary>The packages, their index and the version list, by path below the platform's folder.</summary>
    /// <param name="scripts">The source texts, by path below the root of the script tree.</param>
    /// <param name="cipherCode">The code that the packages are enciphered with.</param>
    /// <param name="listed">
    /// Other bundles that the scripts' layer downloads, by the name that it asks for them with, which the version list
    /// gives a version too: an unlisted one is fetched anew at every start, under the time for its version, and stored
    /// in the bundle cache again in place of the last.
    /// </param>
    public static Dictionary<string, byte[]> Publish(
        IReadOnlyDictionary<string, string> scripts, string cipherCode, IEnumerable<(string Name, byte[] Bytes)> listed)
    {
        var files = new Dictionary<string, byte[]>();
        var index = new StringBuilder();
        var versions = new StringBuilder();
        var packages = scripts.GroupBy(script => ScriptPackage.KeyOfScript(script.Key));
        foreach (var package in packages.OrderBy(package => package.Key, StringComparer.Ordinal))
        {
            string name = ScriptPackage.Folder + package.Key + AppConst.ExtName;
            byte[] bytes = BundleFile.Write(package.Select(script => Encipher(script.Key, script.Value, cipherCode)));
            files[AppConst.LuaAssetsDir + name] = bytes;
            index.Append($"{name}|{Md5(bytes)}\n");
            versions.Append(VersionLine(package.Key, bytes));
        }

        byte[] indexFile = Encoding.UTF8.GetBytes(index.ToString());
        files[AppConst.LuaAssetsDir + AppConst.LuaIndexerFileName] = indexFile;
        versions.Append(VersionLine(AppConst.LuaIndexerFileName, indexFile));
        foreach (var (name, bytes) in listed)
            versions.Append(VersionLine(name, bytes));

        files[DownloadConst.C_PackVerFileName] = Encoding.UTF8.GetBytes(versions.ToString());
        return files;
    }

    public static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    // Salt and vector come from the text: random ones would make every client fetch every package after every build.
    private static BundleEntry Encipher(string path, string source, string cipherCode)
    {
        byte[] named = Encoding.UTF8.GetBytes($"{path}\n{source}");
        byte[] seed = HMACSHA512.HashData(Encoding.UTF8.GetBytes(cipherCode), named);
        string cipherText = GStrCrypt.Encrypt(source, cipherCode, salt: seed[..32], vector: seed[32..]);
        return new BundleEntry(ScriptPackage.EntryOfScript(path), Encoding.UTF8.GetBytes(cipherText));
    }

    private static string VersionLine(string name, byte[] bytes) =>
        $"{name};{BinaryPrimitives.ReadInt32BigEndian(MD5.HashData(bytes)) & int.MaxValue}\n";
}
