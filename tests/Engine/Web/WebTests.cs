/*
 * Checks web requests, their callbacks and the opening of links against a fake web, with no
 * network. A test sets the answer on the host, makes the request through the stage and then runs
 * frames, because a request completes only in a frame. AnswerSlowly hands the test the writing end
 * of the body, so that the test decides when bytes arrive or stop.
 */
using System.IO.Pipelines;
using System.Net;
using VelvetAce.Engine;
using VelvetAce.Engine.Web;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Engine.Web;

public sealed class WebTests : IDisposable
{
    const string Url = "http://127.0.0.1/file";

    readonly TestStage game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_slow_answer_reports_its_progress_and_arrives_in_a_frame()
    {
        var body = AnswerSlowly(length: 4);
        var request = game.Stage.Web.GetText(Url);
        game.Step();

        // One byte of the four promised makes 0.25, and it shows without a frame in between.
        Send(body, "a"u8);
        Assert.Equal((0.25f, false), (request.Progress, request.IsDone));

        Send(body, "bcd"u8);
        body.Complete();
        // The body is complete, but the request must wait for the next frame to be done.
        Assert.False(request.IsDone);
        game.Step();
        Assert.Equal((1, "abcd"), (request.Progress, request.Result));
    }

    [Fact]
    public void An_answer_that_stalls_or_is_cut_short_is_an_error()
    {
        // Each call replaces the fake web, so each request is made before the next answer is set
        // up. The first body never gets a byte; the second ends without any of its four.
        AnswerSlowly(length: 4);
        var stalled = game.Stage.Web.GetBytes(Url);
        AnswerSlowly(length: 4).Complete();
        var cut = game.Stage.Web.GetBytes(Url);

        // Long enough to pass the time limit of the stalled request.
        game.Wait(31);

        Assert.Contains("timed out", stalled.Error);
        Assert.Contains("cut short", cut.Error);
    }

    /// <summary>
    /// The file address fails although the answer would be OK. The body of 17 MB is refused for its
    /// size, while the 100 zero bytes arrive but do not decode as a picture.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", HttpStatusCode.OK, 1, "no http")]
    [InlineData(Url, HttpStatusCode.NotFound, 1, "404")]
    [InlineData(Url, HttpStatusCode.OK, 17 << 20, "larger")]
    [InlineData(Url, HttpStatusCode.OK, 100, "no picture")]
    public void What_goes_wrong_becomes_the_error(string url, HttpStatusCode status, int length, string error)
    {
        game.Host.Http = new FakeWeb(_ => new(status) { Content = new ByteArrayContent(new byte[length]) });

        var request = game.Stage.Web.GetPicture(url);
        game.Step();

        Assert.Contains(error, request.Error);
        Assert.Null(request.Result);
    }

    /// <summary>
    /// Scheme, host and port must all match those of the pass. The case of the scheme and the path
    /// make no difference.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:9934/poker/a/version", true)]
    [InlineData("HTTP://127.0.0.1:9934/store/b/c", true)]
    [InlineData("http://127.0.0.1:9935/poker/a/version", false)]
    [InlineData("https://127.0.0.1:9934/poker/a/version", false)]
    [InlineData("http://cdn.example.org:9934/poker/a/version", false)]
    public void A_pass_goes_only_to_its_own_site(string url, bool carries)
    {
        var seen = new List<bool>();
        game.Host.Http = new FakeWeb(message =>
        {
            seen.Add(message.Headers.Contains("Session-Key"));
            return new(HttpStatusCode.OK) { Content = new ByteArrayContent([]) };
        });
        game.Stage.Web.Pass = new(new Uri("http://127.0.0.1:9934/"), "Session-Key", "0123");

        game.Stage.Web.GetBytes(url);
        game.Step();

        // The list also shows that exactly one message was sent, with or without the key.
        Assert.Equal([carries], seen);
    }

    [Fact]
    public void A_cancelled_request_and_a_destroyed_owner_are_not_called_back()
    {
        game.Host.Http = new FakeWeb(_ => FakeWeb.Bytes([1]));
        var (owner, gone) = (game.Show(new Node()), game.Show(new Node()));
        List<string> called = [];

        game.Stage.Web.GetText(Url).Then(owner, _ => called.Add("kept"));
        game.Stage.Web.GetText(Url).Then(owner, _ => called.Add("cancelled")).Cancel();
        game.Stage.Web.GetText(Url).Then(gone, _ => called.Add("orphan"));
        // The callbacks wait for a frame, so cancelling or destroying the owner before Step still
        // comes in time.
        gone.Destroy();
        game.Step();

        Assert.Equal(["kept"], called);
    }

    [Theory]
    [InlineData("https://example.org/terms?a=b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    public void Only_web_links_open(string link, bool opens)
    {
        Assert.Equal(opens, game.Stage.OpenLink(link));
        // The host's list shows that a refused link never reached it, beyond the returned value.
        Assert.Equal(opens ? 1 : 0, game.Host.OpenedLinks.Count);
    }

    /// <summary>
    /// Uri resolves dot segments and splits at "?" and "#", so the raw name ".." would turn the
    /// path into "/end". The pattern wants exactly one segment between photos and end.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../../secret")]
    [InlineData("a?b#c")]
    public void A_name_stays_one_segment(string name) =>
        Assert.Matches(
            "^/photos/[^/]+/end$",
            new Uri($"http://127.0.0.1/photos/{WebAddress.Segment(name)}/end").AbsolutePath
        );

    PipeWriter AnswerSlowly(int length)
    {
        // With the inline scheduler a waiting read goes on within the write itself, so the request
        // has taken the bytes when Send returns and the test needs no waiting.
        var pipe = new Pipe(new PipeOptions(readerScheduler: PipeScheduler.Inline, useSynchronizationContext: false));
        // The declared length is what progress is measured against and what shows that a body was
        // cut short.
        var content = new StreamContent(pipe.Reader.AsStream()) { Headers = { ContentLength = length } };
        game.Host.Http = new FakeWeb(_ => new() { Content = content });
        return pipe.Writer;
    }

    /// <summary>
    /// The writer is left open so that more bytes can follow; the test ends the body with Complete.
    /// </summary>
    static void Send(PipeWriter body, ReadOnlySpan<byte> bytes) => body.AsStream(leaveOpen: true).Write(bytes);
}
