using VelvetAce.Engine.Audio;
using VelvetAce.Engine.Hosting;
using VelvetAce.Engine.Storage;
using VelvetAce.Engine.Web;

namespace VelvetAce.Engine;

public sealed partial class Stage
{
    const long LargestPictureFile = 64 << 20;

    /// <summary>True when the window is minimised, false when it is restored. Frames go on meanwhile.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The last call into the game, before its nodes are destroyed.</summary>
    public event Action? Closing;

    public IHost Host { get; init; } = new HeadlessHost();
    public Mixer Mixer { get; } = new();
    public SoundLibrary Sounds => field ??= new SoundLibrary(this);
    public Preferences Preferences => field ??= new Preferences(Host.Files, Log.Info);
    public WebService Web => field ??= Provide(new WebService(this));

    /// <summary>Opens an http or https address in the browser. Anything else is refused with false.</summary>
    public bool OpenLink(string? address)
    {
        if (WebAddress.Parse(address) is not { } page)
        {
            Log.Info("A link that is neither http nor https was not opened.");
            return false;
        }
        Host.Browse(page);
        return true;
    }

    /// <summary>Has the player choose a picture file. <paramref name="chosen"/> gets null if it cannot be read.</summary>
    public void PickPicture(Action<Sprite?> chosen, Action? cancelled = null) =>
        Host.ChoosePictureFile(path =>
        {
            if (path is null)
                Post(() => cancelled?.Invoke());
            else
                Background(() => ReadPicture(path), chosen);
        });

    public void ReportPause(bool paused) => Guard(() => PauseChanged?.Invoke(paused));

    public void ReportClosing() => Guard(() => Closing?.Invoke());

    static Sprite? ReadPicture(string path)
    {
        try
        {
            return File.Exists(path) && new FileInfo(path).Length <= LargestPictureFile
                ? Sprite.Decode(File.ReadAllBytes(path))
                : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
