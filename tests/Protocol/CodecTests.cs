using CsCheck;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Wire;

namespace VelvetAce.Tests.Protocol;

public class CodecTests
{
    [Fact]
    public void Every_value_arrives_as_the_type_it_was_sent_as() =>
        WireGen.Message.Sample(
            sent =>
            {
                var arrived = Codec.Decode(Codec.Encode(sent));
                Assert.Equal(sent.Kind, arrived.Kind);
                Assert.Equal(Flatten(sent.Body), Flatten(arrived.Body));
            },
            iter: 500
        );

    [Theory]
    [InlineData("", "an empty frame")]
    [InlineData("7F80", "an unknown kind")]
    [InlineData("028000", "bytes after the body")]
    [InlineData("0281A161C0", "a null value")]
    [InlineData("0281A161DD7FFFFFFF02", "a list that claims two billion items")]
    [InlineData("0281A161C67FFFFFFF", "bytes that claim two gigabytes")]
    [InlineData("0281A1619200A162", "a text in a list of numbers")]
    public void A_malformed_frame_is_refused(string hex, string why) =>
        Assert.True(Record.Exception(() => Codec.Decode(Convert.FromHexString(hex))) is ProtocolException, why);

    [Theory]
    [InlineData("81A161")]
    [InlineData("9203")]
    public void Deep_nesting_is_refused_before_it_overflows_the_stack(string level) =>
        Assert.Throws<ProtocolException>(() =>
            Codec.Decode(Convert.FromHexString("0281A161" + string.Concat(Enumerable.Repeat(level, 200_000))))
        );

    /// <param name="levels">Maps and lists, one inside the other, counting the body; the innermost holds a number.</param>
    [Theory]
    [InlineData(Codec.MaxDepth, false)]
    [InlineData(Codec.MaxDepth, true)]
    [InlineData(Codec.MaxDepth + 1, false)]
    [InlineData(Codec.MaxDepth + 1, true)]
    public void Nesting_arrives_down_to_the_depth_limit_and_is_refused_below_it(int levels, bool innermostIsList)
    {
        object inner = innermostIsList ? new[] { 1 } : new DataObject { ["a"] = 1 };
        for (var level = levels - 1; level > 1; level--)
            inner = new DataObject { ["a"] = inner };
        var body = new DataObject { ["a"] = inner };
        var frame = Codec.Encode(new Message(MessageKind.Command, body));

        var error = Record.Exception(() => Codec.Decode(frame));

        Assert.Equal(levels <= Codec.MaxDepth, error is null);
        Assert.True(error is null or ProtocolException);
    }

    [Fact]
    public void A_value_of_a_type_that_cannot_travel_is_refused_when_it_is_set()
    {
        object[] refused =
        [
            1.5f,
            (short)1,
            'c',
            1m,
            DateTime.UnixEpoch,
            new List<int> { 1 },
            new object[] { 1 },
            (uint)1,
        ];
        var data = new DataObject();

        foreach (var value in refused)
            Assert.Throws<ArgumentException>(() => data["key"] = value);

        Assert.Equal(0, data.Count);
    }

    [Fact]
    public void A_missing_key_takes_its_fallback_and_a_mistyped_one_fails()
    {
        var data = new DataObject { ["long"] = 1L, ["left out"] = null };

        Assert.Equal(0, data.GetInt("left out"));
        Assert.Null(data.GetString("left out"));
        Assert.Throws<ProtocolException>(() => data.GetInt("long"));
        Assert.Throws<ProtocolException>(() => data.GetString("long", ""));
    }

    [Fact]
    public void Rows_count_from_one_and_an_absent_row_is_skipped()
    {
        var reply = new DataObject().WithRows([
            ["a", -1200L, true, null],
            ["b"],
            ["c"],
        ]);
        reply["row2"] = null;

        Assert.Equal(3, reply.GetInt("record_count"));
        Assert.Equal(
            [
                ["a", "-1200", "1", ""],
                ["c"],
            ],
            reply.Rows()
        );
    }

    static IEnumerable<object> Flatten(object value) =>
        value switch
        {
            DataObject data => [data.Count, .. data.SelectMany(entry => Flatten(entry.Value).Prepend(entry.Key))],
            Array list => [list.GetType(), list.Length, .. list.Cast<object>().SelectMany(Flatten)],
            _ => [value.GetType(), value],
        };
}
