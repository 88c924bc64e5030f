/*
 * Stores each named secret as its own enciphered file, beside the key files that protect them.
 * Read and Write turn storage and cipher failures into a journal warning, so callers see null or
 * an unsaved value instead of an exception. The key provider is opened on first need and then
 * kept, until a failed encryption sets the keys aside and opens it anew.
 */
using System.Security.Cryptography;
using System.Text;
using Engine;
using Microsoft.AspNetCore.DataProtection;

namespace Desktop.Devices;

/// <summary>A desktop's key store: enciphered files in a folder that only its owner can open.</summary>
internal sealed class ProtectedFiles(string folder) : ISecretStore
{
    private const string Application = "JadeLantern";
    private const string KeyFiles = "key-*.xml";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private IDataProtectionProvider? _keys;

    public string? Read(string name)
    {
        // A secret never saved gives null without a warning and without opening the keys.
        if (!File.Exists(FileOf(name)))
            return null;

        try
        {
            return Encoding.UTF8.GetString(ProtectorOf(name).Unprotect(File.ReadAllBytes(FileOf(name))));
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            Journal.Warning($"The saved {name} could not be read: {failure.Message}");
            return null;
        }
    }

    public void Write(string name, string? value)
    {
        try
        {
            // Null deletes the secret. Otherwise Protect runs before the file is written, and
            // opening the keys there makes the folder that the write needs.
            if (value != null)
                AtomicFile.Write(FileOf(name), Protect(name, Encoding.UTF8.GetBytes(value)), ownerOnly: true);
            else if (File.Exists(FileOf(name)))
                File.Delete(FileOf(name));
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            Journal.Warning($"The {name} could not be saved: {failure.Message}");
        }
    }

    private static bool IsStorageFailure(Exception failure) =>
        failure is CryptographicException or IOException or UnauthorizedAccessException;

    private byte[] Protect(string name, byte[] secret)
    {
        try
        {
            return ProtectorOf(name).Protect(secret);
        }
        catch (CryptographicException)
        {
            // One damaged key would refuse every write for good, and what it protected is lost already.
            foreach (var key in Directory.GetFiles(folder, KeyFiles))
                File.Move(key, key + ".damaged", overwrite: true);

            // The kept provider has to go, so that the retry opens the folder again without the
            // renamed keys. A second failure reaches Write, which logs it.
            _keys = null;
            return ProtectorOf(name).Protect(secret);
        }
    }

    /// <summary>
    /// Escaping keeps each name a single file in the folder: "a/b" becomes "a%2Fb.secret".
    /// </summary>
    private string FileOf(string name) => Path.Combine(folder, Uri.EscapeDataString(name) + ".secret");

    /// <summary>
    /// The name is part of the protection, so a file renamed to another secret's name does not
    /// decipher.
    /// </summary>
    private IDataProtector ProtectorOf(string name) => (_keys ??= OpenKeys()).CreateProtector(name);

    private IDataProtectionProvider OpenKeys()
    {
        var directory = Directory.CreateDirectory(folder);
        // Unix file modes cannot be set on Windows, where DPAPI protects the keys instead.
        if (!OperatingSystem.IsWindows())
            directory.UnixFileMode = OwnerOnly;

        return DataProtectionProvider.Create(directory, builder =>
        {
            builder.SetApplicationName(Application);
            if (OperatingSystem.IsWindows())
                builder.ProtectKeysWithDpapi();
        });
    }
}
