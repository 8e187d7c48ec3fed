/*
 * Writes timestamped lines to a file through Serilog and hooks the process-wide event for
 * unhandled exceptions while it lives. Info, Failure, Write and the crash handler end in the same
 * logger, so the file keeps them in one sequence.
 */
using Serilog;
using VelvetAce.Engine;

namespace VelvetAce.Desktop;

/// <summary>A log of bounded size, which also gets the error that ends the program. Safe on any thread.</summary>
sealed class LogFile : IDisposable
{
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes. With three files kept, a log takes up about 12 MiB at
    /// most.
    /// </summary>
    const long MostBytes = 4 << 20;

    readonly string path;
    readonly Serilog.Core.Logger logger;

    public LogFile(string path)
    {
        this.path = path;
        logger = new LoggerConfiguration()
            .WriteTo.File(
                path,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}",
                fileSizeLimitBytes: MostBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 3
            )
            .CreateLogger();
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
    }

    /// <summary>
    /// The text goes in as a value, not as the template, so braces in it are printed as they stand.
    /// </summary>
    public void Info(string text) => logger.Information("{Text}", text);

    public void Failure(string text) => logger.Error("{Text}", text);

    public void Write(LogEntry entry)
    {
        if (entry.IsFailure)
            Failure(entry.Text);
        else
            Info(entry.Text);
    }

    public void Dispose()
    {
        // Unhooked before the logger closes, so that a crash cannot write to a disposed one. The
        // static event would also keep this object alive.
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        logger.Dispose();
    }

    void OnCrash(object sender, UnhandledExceptionEventArgs crash)
    {
        Failure($"{crash.ExceptionObject}");
        Console.Error.WriteLine($"Velvet Ace has stopped after an error. The log is {path}");
    }
}
