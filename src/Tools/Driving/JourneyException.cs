namespace Tools.Driving;

/// <summary>The game did not do what a journey expects.</summary>
public sealed class JourneyException(string message) : Exception(message);
