using CsCheck;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Wire;

namespace VelvetAce.Tests.Protocol;

/// <summary>Generated wire data, from the well-formed to plain garbage.</summary>
static class WireGen
{
    static readonly Gen<string> Text = Gen.OneOf(
        Gen.String[Gen.Char[' ', '\u07FF'], 0, 12],
        Pick("", "0", "1", "2", "-1", "9223372036854775807", "The Lobby", "a||||b", "' OR 1=1 --", "../x")
    );

    static readonly Gen<object> Plain = Gen.OneOf(
        Boxed(Gen.Bool),
        Boxed(Gen.OneOf(Gen.Int, Gen.Int[-1, 10])),
        Boxed(Gen.OneOf(Gen.Long, Gen.Long[0, 10])),
        Boxed(Gen.Double),
        Boxed(Text),
        Boxed(Text),
        Boxed(Gen.Byte.Array[0, 3]),
        Boxed(Gen.Int.Array[0, 3]),
        Boxed(Gen.Long.Array[0, 3]),
        Boxed(Text.Array[0, 3])
    );

    static readonly Gen<string> BodyKey = Pick([
        .. typeof(Key).GetFields().Select(field => (string)field.GetValue(null)!),
    ]);

    /// <summary>Decodable, but with any keys of the protocol holding any types.</summary>
    public static Gen<Message> Message { get; } =
        Gen.Select(Gen.Enum<MessageKind>(), Object(BodyKey), (kind, body) => new Message(kind, body));

    public static Gen<byte[]> Frame { get; } =
        Gen.OneOf(
            Gen.Byte.Array[0, 40],
            Message.Select(Codec.Encode),
            Gen.Select(Message.Select(Codec.Encode), Gen.Int[0, 999], (frame, cut) => frame[..(cut % frame.Length)]),
            Gen.Select(Message.Select(Codec.Encode), Gen.Int[0, 999], Gen.Byte, Corrupt)
        );

    public static Gen<DataObject> Object(Gen<string> keys, int depth = 2)
    {
        var inner = depth == 0 ? null : Object(keys, depth - 1);
        var value = inner is null ? Plain : Gen.Frequency((6, Plain), (1, Boxed(inner)), (1, Boxed(inner.Array[0, 2])));
        return Gen.Select(keys, value)
            .Array[0, 8]
            .Select(entries =>
                entries.Aggregate(new DataObject(), (data, entry) => data.Merge(new() { [entry.Item1] = entry.Item2 }))
            );
    }

    public static Gen<string> Pick(params string[] texts) => Gen.Int[0, texts.Length - 1].Select(place => texts[place]);

    static Gen<object> Boxed<T>(Gen<T> values) => values.Select(value => (object)value!);

    static byte[] Corrupt(byte[] frame, int place, byte value)
    {
        frame[place % frame.Length] = value;
        return frame;
    }
}
