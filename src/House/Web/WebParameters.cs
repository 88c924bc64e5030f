namespace House.Web;

/// <summary>The four parameters of a web call as they arrived; a missing one is empty.</summary>
internal sealed record WebParameters(string Id, string Time, string Data, string Checksum);
