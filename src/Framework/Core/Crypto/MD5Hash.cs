namespace Game.Core;

/// <summary>The digest of the web API's checksums.</summary>
public static class MD5Hash
{
    /// <summary>The MD5 of a text's UTF-8 bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string Compute(string text) => TMD5.ToMD5(text).ToLowerInvariant();
}
