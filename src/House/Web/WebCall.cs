using System.Net;

namespace House.Web;

/// <summary>A web call whose checksum was right.</summary>
/// <param name="Data">What the caller sent.</param>
/// <param name="Reached">Where the caller reached the house: the one address known to work for it.</param>
public sealed record WebCall(JsonObject Data, IPEndPoint Reached)
{
    /// <summary>The start of every URL that is handed to this caller.</summary>
    public string Origin => $"http://{Reached}";

    /// <summary>A required text; without it the call is answered "bad input".</summary>
    public string Text(string member) => OptionalText(member) ?? throw new BadWebInputException(member);

    public string? OptionalText(string member) =>
        Data[member] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>A required whole number, which may be written as text.</summary>
    public int Int(string member) =>
        Data[member] is JsonValue value && int.TryParse(value.ToString(), out var number)
            ? number
            : throw new BadWebInputException(member);
}
