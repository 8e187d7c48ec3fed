namespace VelvetAce.Protocol;

/// <summary>The peer sent something malformed: a bad frame, or a missing or mistyped key.</summary>
public sealed class ProtocolException(string message, Exception? cause = null) : Exception(message, cause);
