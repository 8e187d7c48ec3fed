namespace VelvetAce.Harness;

/// <summary>Answers web requests from a function, on the calling thread.</summary>
public sealed class FakeWeb(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer)
    : HttpMessageHandler
{
    public FakeWeb(Func<HttpRequestMessage, HttpResponseMessage> answer)
        : this((request, _) => Task.FromResult(answer(request))) { }

    /// <summary>Every address asked for, in order.</summary>
    public List<Uri> Asked { get; } = [];

    public static HttpResponseMessage Bytes(byte[] body) => new() { Content = new ByteArrayContent(body) };

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        Asked.Add(request.RequestUri!);
        return answer(request, cancel);
    }
}
