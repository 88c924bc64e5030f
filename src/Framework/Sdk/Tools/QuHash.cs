using System.Text;

namespace NuroSDK;

/// <summary>Wraps a text with a proof of the key and a check of its own numbers. The text itself is not hidden.</summary>
public static class QuHash
{
    private const int CheckTotal = 8888;
    private const int NumberLimit = 1000;

    public static string encrypt(string s, string key)
    {
        var a = QvRandom.Random.Randrange(0, NumberLimit);
        var b = QvRandom.Random.Randrange(0, NumberLimit);
        var text = Base64Kit.encode(Encoding.UTF8.GetBytes(s));
        var fields = $"{a},{text},{b},{XXTEA.encrypt(key, $"{b}")},{CheckTotal - a - b}";
        return Base64Kit.trimmed_encode(Encoding.UTF8.GetBytes(fields));
    }

    /// <summary>Empty, after an error in the log, when the wrapper is damaged or was made with another key.</summary>
    public static string decrypt(string s, string key)
    {
        var fields = Encoding.UTF8.GetString(Base64Kit.trimmed_decode(s) ?? []).Split(',');
        if (fields is not [var a, var text, var b, var proof, var c])
            return Reject("NG1");

        if (XXTEA.decrypt(proof, b) != key)
            return Reject("NG2");

        return Number(a) + Number(b) + Number(c) == CheckTotal
            ? Encoding.UTF8.GetString(Base64Kit.decode(text))
            : Reject("NG3");
    }

    private static long? Number(string field) => int.TryParse(field, out var number) ? number : null;

    private static string Reject(string reason)
    {
        Journal.Error(reason);
        return "";
    }
}
