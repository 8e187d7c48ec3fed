using VelvetAce.Engine.Storage;

namespace VelvetAce.Engine.Hosting;

/// <summary>What a running game needs of the machine around it.</summary>
public interface IHost
{
    /// <summary>The wall clock and the time zone. Game timing uses the frame clock instead.</summary>
    TimeProvider Clock { get; }

    /// <summary>The player's profile folder.</summary>
    IFileStore Files { get; }

    HttpMessageHandler Http { get; }

    DeviceInfo Device { get; }

    /// <summary>Cheap enough to read every frame.</summary>
    Reachability Reachability { get; }

    string Clipboard { get; set; }

    /// <summary>Whether the display is kept from dimming.</summary>
    bool KeepAwake { get; set; }

    /// <summary>A setting by its path, such as "Client:Platform", or null when nobody gave one.</summary>
    string? Setting(string key);

    /// <summary>Shows a page in the browser. Game code calls <see cref="Stage.OpenLink"/>, which checks it.</summary>
    void Browse(Uri page);

    /// <summary>
    /// Lets the player choose a picture file. Answers on any thread: with null when they cancel, and with an empty
    /// path when the machine has no file dialog.
    /// </summary>
    void ChoosePictureFile(Action<string?> chosen);

    void Vibrate();

    /// <summary>Ends the game after this frame.</summary>
    void Quit();
}

public enum Reachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
