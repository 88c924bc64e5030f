namespace NuroSDK;

/// <summary>Base64: standard, safe in an address, and the latter without its padding.</summary>
public static class Base64Kit
{
    public static string encode(byte[] input) => Convert.ToBase64String(input);

    public static byte[] decode(string input) => Convert.FromBase64String(input);

    public static string urlsafe_encode(byte[] bytes) => encode(bytes).Replace('+', '-').Replace('/', '_');

    public static byte[] urlsafe_decode(string UrlEncoded) => decode(ToStandard(UrlEncoded));

    public static string trimmed_encode(byte[] bytes) => urlsafe_encode(bytes).TrimEnd('=');

    /// <summary>Null, after an error in the log, for a text that is not Base64.</summary>
    public static byte[]? trimmed_decode(string UrlEncoded)
    {
        var text = ToStandard(UrlEncoded).TrimEnd();
        text = text.PadRight((text.Length + 3) / 4 * 4, '=');
        try
        {
            return decode(text);
        }
        catch (FormatException failure)
        {
            Journal.Error($"e = {failure}, UrlEncoded = {UrlEncoded}, base64EncodedText = {text}");
            return null;
        }
    }

    private static string ToStandard(string text) => text.Replace('-', '+').Replace('_', '/');
}
