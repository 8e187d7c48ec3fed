namespace VelvetAce.Engine;

/// <param name="Message">A failure's own message, without the stack trace that the text carries.</param>
public readonly record struct LogEntry(string Text, bool IsFailure, string Message);

/// <summary>One stage's log. The program writes it to a file; the test harness fails on its failures.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    public void Info(string text) => Written?.Invoke(new LogEntry(text, false, text));

    public void Failure(string text) => Written?.Invoke(new LogEntry(text, true, text));

    public void Failure(Exception failure) =>
        Written?.Invoke(new LogEntry($"{failure.Message} - {failure.StackTrace}", true, failure.Message));
}
