namespace VelvetAce.Engine.Hosting;

/// <summary>The machine as the host sees it now. What it cannot find out stays at the default.</summary>
public sealed record DeviceInfo
{
    /// <summary>Random, made once for a profile, and kept when the preferences are wiped.</summary>
    public required string UniqueId { get; init; }

    public string AppVersion { get; init; } = typeof(DeviceInfo).Assembly.GetName().Version!.ToString(3);

    /// <summary>The language's English name, such as "Turkish".</summary>
    public string SystemLanguage { get; init; } = "English";

    public string OperatingSystem { get; init; } = "Unknown";

    /// <summary>"Windows", "MacOSX", "Linux" or "Other".</summary>
    public string OperatingSystemFamily { get; init; } = "Other";

    public string Model { get; init; } = "Unknown";
    public string Name { get; init; } = "Unknown";
    public string Type { get; init; } = "Desktop";
    public int MemoryMegabytes { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public float ScreenDpi { get; init; } = 96;
    public GraphicsInfo Graphics { get; init; } = new();
    public bool HasGyroscope { get; init; }
    public bool HasVibration { get; init; }
    public bool HasAccelerometer { get; init; }
    public bool HasLocation { get; init; }
}

public sealed record GraphicsInfo
{
    public int DeviceId { get; init; }
    public string DeviceName { get; init; } = "CPU";
    public string Interface { get; init; } = "Software";
    public string Vendor { get; init; } = "Unknown";
    public int VendorId { get; init; }
    public string Version { get; init; } = "Unknown";
    public int MemoryMegabytes { get; init; }
    public bool MultiThreaded { get; init; }
    public int ShaderLevel { get; init; }
    public bool HasArgb32Targets { get; init; } = true;
    public bool HasAlpha8Textures { get; init; } = true;
}
