/*
 * Runs Preferences against a real temporary folder, made anew for each test and deleted after it.
 * Values are written through one instance and read back through another, which shows that they
 * went through the file and not only through memory. Warnings are collected in a list so that a
 * test can count them.
 */
using VelvetAce.Engine.Storage;

namespace VelvetAce.Tests.Engine.Storage;

public sealed class PreferencesTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velvet-ace-");
    readonly List<string> warnings = [];

    string FilePath => Path.Combine(folder.FullName, Preferences.FileName);

    public void Dispose() => folder.Delete(recursive: true);

    Preferences Open() => new(new FolderFileStore(folder.FullName), warnings.Add);

    [Fact]
    public void Values_reach_the_next_run_with_their_types_in_a_private_file()
    {
        var first = Open();
        first.SetString("name", "Işık \"♠\"");
        first.SetInt("level", -7);
        first.SetFloat("volume", 0.1f);
        first.SetInt("gone", 1);
        first.Delete("gone");

        var next = Open();

        Assert.Equal(("Işık \"♠\"", -7, 0.1f), (next.GetString("name"), next.GetInt("level"), next.GetFloat("volume")));
        // A value read as another type gives the caller's default, because level holds an int and
        // name a string.
        Assert.Equal(("none", 5), (next.GetString("level", "none"), next.GetInt("name", 5)));
        Assert.False(next.Has("gone"));
        Assert.Single(folder.GetFiles());
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
    }

    [Fact]
    public void A_wipe_can_spare_keys()
    {
        var preferences = Open();
        preferences.SetString("slot_2", "1");
        preferences.SetString("session", "secret");

        preferences.DeleteAll(keep: key => key.StartsWith("slot_"));

        Assert.Equal(["slot_2"], Open().Keys);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"level": {"Int": 3""")]
    [InlineData("""{"level": {"Int": "three"}}""")]
    public void A_damaged_file_is_set_aside(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        Open().SetInt("level", 1);

        Assert.Equal(1, Open().GetInt("level"));
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged"));
        // Two instances were opened, so the second found a sound file and had nothing to warn of.
        Assert.Single(warnings);
    }

    [Fact]
    public void A_failing_disk_costs_a_warning_and_keeps_the_value()
    {
        var preferences = Open();
        // A directory under the file's own name makes the write fail without touching any
        // permissions.
        Directory.CreateDirectory(FilePath);

        preferences.SetInt("level", 4);

        Assert.Equal(4, preferences.GetInt("level"));
        Assert.Single(warnings);
        // GetFiles leaves out directories, so this says that the failed write left no stray file
        // behind.
        Assert.Empty(folder.GetFiles());
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/outside")]
    [InlineData("..")]
    public void A_name_cannot_leave_the_folder(string name) =>
        Assert.Throws<ArgumentException>(() => new FolderFileStore(folder.FullName).Write(name, [1]));
}
