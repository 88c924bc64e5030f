using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Tools.Packing;

/// <summary>The results of slow work, filed under a digest of everything that went into it.</summary>
public sealed class PackCache(string folder)
{
    public string Folder => folder;

    public static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public bool Has(string key) => File.Exists(FileOf(key));

    public byte[] Get(string key) => File.ReadAllBytes(FileOf(key));

    public byte[] GetOrAdd(string key, Func<byte[]> make)
    {
        string file = FileOf(key);
        if (File.Exists(file))
            return File.ReadAllBytes(file);

        byte[] made = make();
        AtomicFile.Write(file, made);
        return made;
    }

    private string FileOf(string key) => Path.Combine(folder, Digest(key));
}
