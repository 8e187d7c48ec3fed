/*
 * Settles the data folder once and hands out paths beneath it. OpenProfile checks the name before
 * it becomes part of a path, and Prepare tries a write before the Profile is made. Both report
 * failure as a StartException, which CommandLine explains to the player.
 */
using System.Text.RegularExpressions;
using VelvetAce.Engine.Storage;

namespace VelvetAce.Desktop;

/// <summary>Where the program keeps its files: the given folder, or the platform's own for this user.</summary>
sealed partial class DataFolder(string? chosen)
{
    /// <summary>
    /// Made absolute here, so a later change of working directory does not move it.
    /// </summary>
    public string Root { get; } = Path.GetFullPath(string.IsNullOrEmpty(chosen) ? PerUser : chosen);
    public string SettingsFile => Path.Combine(Root, "settings.json");
    public string ServerFolder => Path.Combine(Root, "server");

    static string PerUser =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "VelvetAce"
        );

    /// <summary>
    /// Without dots or slashes, a name such as "../x" cannot leave the profiles folder. \z also
    /// refuses a trailing newline.
    /// </summary>
    [GeneratedRegex(@"\A[\w-]{1,64}\z")]
    private static partial Regex PlainName { get; }

    public Profile OpenProfile(string name) =>
        PlainName.IsMatch(name)
            ? new Profile(Prepare(Path.Combine(Root, "profiles", name)))
            : throw new StartException("A profile's name may hold only letters, digits, \"-\" and \"_\".");

    /// <summary>Makes a private folder and proves that it can be written.</summary>
    public string Prepare(string folder)
    {
        const string Probe = ".writable";
        try
        {
            // Only a real write shows whether this user may write here.
            new FolderFileStore(folder).Write(Probe, []);
            File.Delete(Path.Combine(folder, Probe));
            return folder;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException(
                $"The data folder {Root} cannot be written ({failure.Message}). Choose another with --data."
            );
        }
    }
}
