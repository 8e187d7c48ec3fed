namespace VelvetAce.Engine.Audio;

/// <summary>The knobs that all sounds of one source share. The audio thread only reads them.</summary>
sealed class Channel
{
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Mute { get; set; }
    public bool Loop { get; set; }
    public bool Paused { get; set; }
}
