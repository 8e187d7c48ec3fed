/*
 * Keeps named files directly in one folder. Read, Write and SetAside turn names into paths through
 * PathOf, which throws for anything but a plain file name. Write has WriteNew fill a draft, then
 * moves it over the target, so the old content stays whole until the new is complete.
 */
namespace VelvetAce.Engine.Storage;

/// <summary>Files in a folder that only the current user can read.</summary>
public sealed class FolderFileStore : IFileStore
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly string folder;

    public FolderFileStore(string folder)
    {
        this.folder = folder;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
    }

    public byte[]? Read(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public void Write(string name, byte[] bytes)
    {
        // The draft lies in the same folder, so the move is a rename and not a copy; the GUID
        // keeps simultaneous writes apart.
        var draft = PathOf($"{name}.{Guid.NewGuid():N}.tmp");
        try
        {
            WriteNew(draft, bytes);
            File.Move(draft, PathOf(name), overwrite: true);
        }
        finally
        {
            // After a successful move the draft is gone and this does nothing; after a failure it
            // removes the partial draft.
            File.Delete(draft);
        }
    }

    public void SetAside(string name) => File.Move(PathOf(name), PathOf(name + ".damaged"), overwrite: true);

    public void DeleteAll(string ending) => Array.ForEach(Directory.GetFiles(folder, "*" + ending), File.Delete);

    static void WriteNew(string path, byte[] bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using var file = new FileStream(path, options);
        file.Write(bytes);
        // Forces the bytes to disk before Write renames the draft over the old file.
        file.Flush(flushToDisk: true);
    }

    string PathOf(string name) =>
        name is not ("" or "." or "..") && name == Path.GetFileName(name)
            ? Path.Combine(folder, name)
            : throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
}
