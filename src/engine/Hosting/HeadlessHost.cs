/*
 * Stands in for a real machine without touching one. Its state sits in plain properties that the
 * caller can set beforehand and read afterwards, while calls such as Browse, Vibrate and Quit only
 * record that they happened.
 */
using VelvetAce.Engine.Storage;

namespace VelvetAce.Engine.Hosting;

/// <summary>A machine that exists only in memory, and remembers what the game asked of it.</summary>
public sealed class HeadlessHost : IHost
{
    public TimeProvider Clock { get; set; } = TimeProvider.System;
    public IFileStore Files { get; set; } = new MemoryFileStore();
    /// <summary>
    /// Requests fail by default; set another handler here to supply answers.
    /// </summary>
    public HttpMessageHandler Http { get; set; } = new NoNetwork();
    public DeviceInfo Device { get; set; } = new() { UniqueId = "00000000000000000000000000000001" };
    public Reachability Reachability { get; set; } = Reachability.ReachableViaLocalAreaNetwork;
    public string Clipboard { get; set; } = "";
    public bool KeepAwake { get; set; }
    /// <summary>
    /// Keys match whatever their case, so "client:platform" finds "Client:Platform".
    /// </summary>
    public Dictionary<string, string> Settings { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The file that the player picks in the file dialog; null cancels it.</summary>
    public string? PictureFile { get; set; }

    public List<Uri> OpenedLinks { get; } = [];
    public int Vibrations { get; private set; }
    public bool HasQuit { get; set; }

    public string? Setting(string key) => Settings.GetValueOrDefault(key);

    public void Browse(Uri page) => OpenedLinks.Add(page);

    /// <summary>
    /// The answer comes on the caller's thread, before this method returns.
    /// </summary>
    public void ChoosePictureFile(Action<string?> chosen) => chosen(PictureFile);

    public void Vibrate() => Vibrations++;

    public void Quit() => HasQuit = true;

    sealed class NoNetwork : HttpMessageHandler
    {
        /// <summary>
        /// The failure arrives through the task, so a caller meets it on awaiting, as with a real
        /// connection error.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("There is no network."));
    }
}
