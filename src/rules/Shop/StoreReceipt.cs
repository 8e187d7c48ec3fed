using System.Text.Json;

namespace VelvetAce.Rules.Shop;

/// <param name="Type">The store that made it: "google" or "apple".</param>
/// <param name="Id">The order, or the first transaction.</param>
public sealed record PurchaseRecord(string Type, string Id, string ProductId);

/// <summary>The receipt text of the store's stand-in: a JSON list of purchase records.</summary>
public static class StoreReceipt
{
    public const string Google = "google";
    public const string Apple = "apple";

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Write(params IEnumerable<PurchaseRecord> records) => JsonSerializer.Serialize(records, Format);

    /// <summary>Null when the text is no receipt.</summary>
    public static List<PurchaseRecord>? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<PurchaseRecord?[]>(text, Format)?.OfType<PurchaseRecord>().ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The record that counts: the last one of a known store.</summary>
    public static PurchaseRecord? PurchaseIn(string text) =>
        Read(text)?.LastOrDefault(record => record is { Type: Google or Apple, Id: not "" });
}
