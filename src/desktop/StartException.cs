namespace VelvetAce.Desktop;

/// <summary>A reason why the program cannot start, in one sentence that a player can act on.</summary>
sealed class StartException(string message) : Exception(message);
