namespace VelvetAce.Engine;

public readonly record struct LogEntry(string Text, bool IsFailure);

/// <summary>One stage's log. The program writes it to a file; the test harness fails on its failures.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    public void Info(string text) => Written?.Invoke(new LogEntry(text, false));

    public void Failure(string text) => Written?.Invoke(new LogEntry(text, true));

    public void Failure(Exception failure) => Failure($"{failure.Message} - {failure.StackTrace}");
}
