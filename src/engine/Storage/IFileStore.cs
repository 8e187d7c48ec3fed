namespace VelvetAce.Engine.Storage;

/// <summary>One player's own files. Names are flat and chosen by the game, never by the network.</summary>
public interface IFileStore
{
    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file as a whole: a crash leaves either the old bytes or the new.</summary>
    void Write(string name, byte[] bytes);

    /// <summary>Moves a damaged file out of the way, keeping it as NAME.damaged.</summary>
    void SetAside(string name);

    /// <summary>Deletes every file whose name has this ending.</summary>
    void DeleteAll(string ending);
}
