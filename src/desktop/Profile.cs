using System.Security.Cryptography;
using System.Text;
using VelvetAce.Engine.Storage;

namespace VelvetAce.Desktop;

/// <summary>One player's folder, held by one running game at a time so that two never overwrite each other.</summary>
sealed class Profile : IDisposable
{
    const string DeviceIdFile = "device-id";
    const int DeviceIdLength = 32;

    readonly FileStream held;

    public Profile(string folder)
    {
        Folder = folder;
        held = Hold(folder);
        Files = new FolderFileStore(folder);
        DeviceId = ReadDeviceId() ?? NewDeviceId();
    }

    public string Folder { get; }
    public IFileStore Files { get; }

    /// <summary>Random rather than taken from the hardware, since whoever knows it can log in as this machine.</summary>
    public string DeviceId { get; }

    public void Dispose() => held.Dispose();

    static FileStream Hold(string folder)
    {
        try
        {
            return new FileStream(
                Path.Combine(folder, "game.lock"),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
        }
        catch (IOException)
        {
            throw new StartException("The game is already running. To play as a second player, add --profile NAME.");
        }
    }

    string? ReadDeviceId()
    {
        if (Files.Read(DeviceIdFile) is not { } bytes)
            return null;
        var id = Encoding.ASCII.GetString(bytes).Trim();
        if (id.Length == DeviceIdLength && id.All(char.IsAsciiHexDigit))
            return id;
        Files.SetAside(DeviceIdFile);
        return null;
    }

    string NewDeviceId()
    {
        var id = RandomNumberGenerator.GetHexString(DeviceIdLength, lowercase: true);
        Files.Write(DeviceIdFile, Encoding.ASCII.GetBytes(id));
        return id;
    }
}
