using System.Text.RegularExpressions;

namespace Game.Core;

/// <summary>Appends query parameters to a URL, which may have some already.</summary>
public sealed partial class HttpUrlBuilder(string baseUrl)
{
    private string _url = baseUrl;

    /// <summary>The URL with every character escaped that may not stand in one. Escapes that it has are kept.</summary>
    public string Url => Forbidden().Replace(_url, found => Uri.EscapeDataString(found.Value));

    /// <summary>Appends a value as it is, so that it must hold no separator.</summary>
    public void AddParam(string key, object? value) => _url += $"{(_url.Contains('?') ? '&' : '?')}{key}={value}";

    /// <summary>Appends a value so that it can neither end its parameter nor add another.</summary>
    public void AddEscapedParam(string key, object? value) => AddParam(key, Uri.EscapeDataString($"{value}"));

    [GeneratedRegex(@"[^A-Za-z0-9\-._~:/?#\[\]@!$&'()*+,;=%]+")]
    private static partial Regex Forbidden();
}
