namespace Game.Core;

/// <summary>An operation that ended with an error.</summary>
public sealed record AsyncOpErrorCapturedEventArgs(ulong Id, ExceptionBase Error, AsyncOpBase Op);
