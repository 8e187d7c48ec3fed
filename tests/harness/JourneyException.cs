namespace VelvetAce.Harness;

/// <summary>The game did not do what a test or a tool expected of it.</summary>
public sealed class JourneyException(string message) : Exception(message);
