/*
 * Computes MD5 digests as hexadecimal text; a string is hashed as its UTF-8 bytes, without a byte
 * order mark.
 */
using System.Security.Cryptography;
using System.Text;

namespace Game.Core;

/// <summary>MD5 digests as 32 upper-case hexadecimal digits.</summary>
public static class TMD5
{
    public static string ToMD5(string text) => ToMD5(Encoding.UTF8.GetBytes(text));

    public static string ToMD5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));
}
