namespace House.Web;

/// <summary>A web call's data lacks a member or holds the wrong kind of value; the caller gets "bad input".</summary>
public sealed class BadWebInputException(string member) : Exception($"\"{member}\" is missing or ill-formed");
