using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.WebUtilities;

namespace VelvetAce.Server.Web;

/// <summary>An HTTP request, the same whether it came over a socket or from memory.</summary>
/// <param name="Target">The path and query, still escaped.</param>
sealed record WebCall(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public const int MaxBodyBytes = 8 << 20;

    /// <summary>The unescaped segments that the route's "{name}" places matched.</summary>
    public IReadOnlyDictionary<string, string> Segments { get; init; } = new Dictionary<string, string>();

    public string Path => Target.Split('?')[0];

    /// <summary>Empty when the key is missing.</summary>
    public string Query(string key) => QueryHelpers.ParseQuery(Target[Path.Length..]).GetValueOrDefault(key).ToString();

    /// <summary>Empty when the header is missing.</summary>
    public string Header(string name) =>
        Headers.FirstOrDefault(header => header.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value ?? "";
}

sealed record WebReply(HttpStatusCode Status, string ContentType, byte[] Body)
{
    public static WebReply NotFound => Empty(HttpStatusCode.NotFound);

    public static WebReply Empty(HttpStatusCode status) => new(status, "text/plain", []);

    public static WebReply Bytes(byte[] body, string contentType) => new(HttpStatusCode.OK, contentType, body);

    public static WebReply Text(string text, string mediaType = "text/plain") =>
        Bytes(Encoding.UTF8.GetBytes(text), $"{mediaType}; charset=utf-8");

    public static WebReply Json(object value) => Text(JsonSerializer.Serialize(value), "application/json");

    /// <summary>The path must not come from the request: look a requested name up among known files.</summary>
    public static WebReply File(string? path, string contentType) =>
        System.IO.File.Exists(path) ? Bytes(System.IO.File.ReadAllBytes(path), contentType) : NotFound;
}
