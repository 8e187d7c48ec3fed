/*
 * Turns a message into the bytes of one frame and back. Write and Read mirror each other: they
 * handle a single value and come back to themselves through the map and list helpers for nested
 * ones, so a new value type needs an arm in both. The reader and writer are structs, passed by ref
 * so that their position advances for the caller too.
 */
using System.Buffers;
using MessagePack;

namespace VelvetAce.Protocol.Wire;

/// <summary>
/// A message as MessagePack: its kind, then its body as a map. Integers keep their full width and a
/// list starts with the type of its items, so every value arrives as the type it was sent as.
/// </summary>
public static class Codec
{
    /// <summary>
    /// Decode enforces this and Encode does not, so a body nested too deep is sent but refused on
    /// arrival. The body is level 1, and a map or list inside it adds one: an object in a list in
    /// the body has its values at level 3.
    /// </summary>
    public const int MaxDepth = 8;

    /// <summary>
    /// The numbers are on the wire, so a new type goes at the end. An empty int[] still keeps its
    /// type, as an array of one item, the 0 of Ints.
    /// </summary>
    enum ListOf : byte
    {
        Ints,
        Longs,
        Strings,
        Objects,
    }

    public static byte[] Encode(Message message)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.Write((byte)message.Kind);
        Write(ref writer, message.Body);
        // The writer holds bytes back until Flush, and without it WrittenSpan would miss them.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <exception cref="ProtocolException">The frame is not a well-formed message.</exception>
    public static Message Decode(byte[] frame)
    {
        try
        {
            var reader = new MessagePackReader(frame);
            var message = new Message((MessageKind)reader.ReadByte(), ReadObject(ref reader, 1));
            // Bytes left over after the body fail the frame, as does a kind number that the enum
            // lacks.
            return reader.End && Enum.IsDefined(message.Kind) ? message : throw Malformed();
        }
        catch (Exception error)
            when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            // A frame cut short, a token of the wrong type and a number too large for its target
            // end up here.
            throw Malformed(error);
        }
    }

    static void Write(ref MessagePackWriter writer, object? value)
    {
        switch (value)
        {
            case bool on:
                writer.Write(on);
                break;
            case int number:
                writer.WriteInt32(number);
                break;
            case long number:
                // Fixed width even for small numbers: Write would shrink 5L to one byte, and Read
                // would then return it as an int.
                writer.WriteInt64(number);
                break;
            case double number:
                writer.Write(number);
                break;
            case string text:
                writer.Write(text);
                break;
            case byte[] bytes:
                writer.Write(bytes);
                break;
            case int[] list:
                WriteList(ref writer, ListOf.Ints, list);
                break;
            case long[] list:
                WriteList(ref writer, ListOf.Longs, list);
                break;
            case string[] list:
                WriteList(ref writer, ListOf.Strings, list);
                break;
            case DataObject[] list:
                WriteList(ref writer, ListOf.Objects, list);
                break;
            case DataObject data:
                WriteObject(ref writer, data);
                break;
            default:
                throw new ArgumentException("A list cannot hold null.");
        }
    }

    static void WriteObject(ref MessagePackWriter writer, DataObject data)
    {
        writer.WriteMapHeader(data.Count);
        foreach (var (key, value) in data)
        {
            writer.Write(key);
            Write(ref writer, value);
        }
    }

    static void WriteList<T>(ref MessagePackWriter writer, ListOf type, T[] items)
    {
        writer.WriteArrayHeader(items.Length + 1);
        writer.Write((byte)type);
        foreach (var item in items)
            Write(ref writer, item);
    }

    /// <summary>
    /// Only the Int64 code yields a long; other integers must fit an int, or the overflow makes the
    /// frame malformed. Nil matches no arm and is refused.
    /// </summary>
    static object Read(ref MessagePackReader reader, int depth) =>
        reader.NextMessagePackType switch
        {
            _ when depth > MaxDepth => throw Malformed(),
            MessagePackType.Boolean => reader.ReadBoolean(),
            MessagePackType.Integer when reader.NextCode == MessagePackCode.Int64 => reader.ReadInt64(),
            MessagePackType.Integer => reader.ReadInt32(),
            MessagePackType.Float => reader.ReadDouble(),
            MessagePackType.String => reader.ReadString()!,
            MessagePackType.Binary => reader.ReadBytes()!.Value.ToArray(),
            MessagePackType.Map => ReadObject(ref reader, depth + 1),
            MessagePackType.Array => ReadList(ref reader, depth + 1),
            _ => throw Malformed(),
        };

    static DataObject ReadObject(ref MessagePackReader reader, int depth)
    {
        var data = new DataObject();
        for (var left = reader.ReadMapHeader(); left > 0; left--)
            data[reader.ReadString() ?? throw Malformed()] = Read(ref reader, depth);
        return data;
    }

    static object ReadList(ref MessagePackReader reader, int depth)
    {
        // The header counts the type tag too: the ints 3 and 4 have header 3, so count is 2.
        // Header 0 leaves no room for a tag, gives -1 and is refused.
        var count = reader.ReadArrayHeader() - 1;
        return (ListOf)reader.ReadByte() switch
        {
            _ when count < 0 => throw Malformed(),
            ListOf.Ints => ReadItems<int>(ref reader, count, depth),
            ListOf.Longs => ReadItems<long>(ref reader, count, depth),
            ListOf.Strings => ReadItems<string>(ref reader, count, depth),
            ListOf.Objects => ReadItems<DataObject>(ref reader, count, depth),
            _ => throw Malformed(),
        };
    }

    static T[] ReadItems<T>(ref MessagePackReader reader, int count, int depth)
    {
        var items = new T[count];
        // An item must have exactly the tagged type, so a long among Ints fails instead of being
        // narrowed.
        for (var i = 0; i < count; i++)
            items[i] = Read(ref reader, depth) is T item ? item : throw Malformed();
        return items;
    }

    static ProtocolException Malformed(Exception? cause = null) => new("The frame is malformed.", cause);
}
