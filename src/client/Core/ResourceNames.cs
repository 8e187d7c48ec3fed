namespace VelvetAce.Client.Core;

static class ResourceNames
{
    /// <summary>Whether a name from the network can select a resource without leaving its folder.</summary>
    public static bool IsPlain(string name) =>
        name.Length is > 0 and <= 64 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-');
}
