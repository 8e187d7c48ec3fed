namespace VelvetAce.Client.Core.Ciphers;

/// <summary>Key material for the text ciphers. There is no built-in value: a deployment that uses them sets it.</summary>
/// <remarks>A class rather than a record, so that printing the settings never prints the keys.</remarks>
sealed class CipherSettings
{
    public string PassPhrase { get; init; } = "";
    public string Salt { get; init; } = "";

    /// <summary>The vector of <see cref="MyCryptoClass"/>, as 32 hexadecimal digits.</summary>
    public string Vector { get; init; } = "";

    /// <summary>The vector of <see cref="Functions"/>, as 32 hexadecimal digits.</summary>
    public string FunctionsVector { get; init; } = "";
}
