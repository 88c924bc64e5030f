using System.Security.Cryptography;
using System.Text;

namespace NuroSDK;

/// <summary>MD5 over a text's ASCII bytes; any other character counts as "?".</summary>
public static class SimpleMd5
{
    public static string Convert(string input) =>
        System.Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
