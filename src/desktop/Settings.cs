/*
 * Builds the program's configuration and turns problems with it into messages for the player. A
 * file that cannot be read at the start ends in a StartException, while one that breaks during a
 * later reload goes to the warn callback.
 */
using Microsoft.Extensions.Configuration;

namespace VelvetAce.Desktop;

static class Settings
{
    const string EnvironmentPrefix = "VELVETACE_";

    /// <summary>The file, then the environment, then the command line. The file is read again when it changes.</summary>
    public static ConfigurationRoot Load(string file, IEnumerable<string> overrides, Action<string> warn)
    {
        // Stays null while Build runs, so that a failure of the first load is reported once, by
        // the exception alone. The handler sees the new value because it captures the variable.
        Action<string>? warnOfEdit = null;
        var sources = new ConfigurationBuilder()
            .SetFileLoadExceptionHandler(failed => warnOfEdit?.Invoke(Describe(file, failed.Exception)))
            .AddJsonFile(file, optional: true, reloadOnChange: true)
            .AddEnvironmentVariables(EnvironmentPrefix);
        // Later sources win, so the last override of a key counts.
        foreach (var text in overrides)
            sources.AddInMemoryCollection([Split(text)]);
        try
        {
            var settings = (ConfigurationRoot)sources.Build();
            warnOfEdit = warn;
            return settings;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StartException(Describe(file, failure));
        }
    }

    static string Describe(string file, Exception failure) =>
        $"The settings file {file} cannot be read: {failure.GetBaseException().Message}";

    /// <summary>
    /// Only the first equals sign divides: "A=b=c" gives key A and value "b=c". "A=" gives an empty
    /// value, while "=x" and "A" throw.
    /// </summary>
    static KeyValuePair<string, string?> Split(string text) =>
        text.Split('=', 2) is [{ Length: > 0 } key, var value]
            ? new(key, value)
            : throw new StartException("--set takes KEY=VALUE, such as --set Server:TcpPort=9000.");
}
