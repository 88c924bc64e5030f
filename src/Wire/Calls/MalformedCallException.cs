namespace OrvexStack;

/// <summary>A record lacks an argument that its call has: the fault of whoever sent it.</summary>
public sealed class MalformedCallException(string message) : Exception(message);
