namespace Game.Core;

/// <summary>Appends query parameters to a URL, which may have some already.</summary>
public sealed class HttpUrlBuilder(string baseUrl)
{
    public string Url { get; private set; } = baseUrl;

    /// <summary>Appends a value that needs no escaping.</summary>
    public void AddParam(string key, object? value) => Url += $"{(Url.Contains('?') ? '&' : '?')}{key}={value}";

    /// <summary>Appends a value so that it can neither end its parameter nor add another.</summary>
    public void AddEscapedParam(string key, object? value) => AddParam(key, Uri.EscapeDataString($"{value}"));
}
