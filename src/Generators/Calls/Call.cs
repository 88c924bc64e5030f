namespace Generators.Calls;

/// <summary>One line of the call catalogue.</summary>
/// <param name="IsForwarded">Whether the client's sending facade passes the call on unchanged.</param>
internal sealed record Call(string Name, int Index, IReadOnlyList<Argument> Arguments, bool IsForwarded)
{
    /// <summary>The parameter list of a method that sends the call.</summary>
    public string SentParameters => Join(argument => $"{argument.SentType} {argument.Name}");

    /// <summary>The parameter list of a method that receives the call.</summary>
    public string ReceivedParameters => Join(argument => $"{argument.ReceivedType} {argument.Name}");

    public string ArgumentNames => Join(argument => argument.Name);

    public string Join(Func<Argument, string> select) => string.Join(", ", Arguments.Select(select));
}
