/*
 * Starts the real server on a temporary directory and checks how its HTTP port answers oversized,
 * slow and damaged requests. Two tests work on raw sockets: Connect opens one, Send writes only a
 * request's head, and Status reads the answer's first line, so a test can see what the server says
 * while the body is still missing. The photo test goes through HttpClient with pictures damaged by
 * the helpers at the end. Vip needs a running server and supplies the address that photo requests
 * use.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using SkiaSharp;
using VelvetAce.Engine.Web;
using VelvetAce.Server.Hosting;
using VelvetAce.Server.Web;

namespace VelvetAce.Tests.Server.Core;

/// <summary>The real server's HTTP port, as a hostile client on this machine meets it.</summary>
public sealed class HttpShellTests : IDisposable
{
    /// <summary>
    /// Vip's member is known by this name, so it serves as the bearer of an accepted request. It
    /// must stay a constant because an attribute argument is built from it.
    /// </summary>
    internal const string Device = "socket-device";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's database or photos.
    /// </summary>
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// The declared body never follows, so a server that waited for it would run Status into its
    /// time limit. The path "photo" is a placeholder, as the real address is known only once Vip
    /// has run.
    /// </summary>
    [Theory]
    [InlineData("PUT", "photo", "", 8 << 20, HttpStatusCode.Unauthorized)]
    [InlineData("PUT", "photo", "Bearer nobody", 8 << 20, HttpStatusCode.Unauthorized)]
    [InlineData("PUT", "photo", "Bearer " + Device, 9 << 20, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("PUT", "/nowhere", "", 8 << 20, HttpStatusCode.NotFound)]
    [InlineData("GET", "/skx.txt", "", 8 << 20, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("POST", "/sms/verifications", "", 1 << 20, HttpStatusCode.RequestEntityTooLarge)]
    public async Task A_request_that_would_be_refused_is_answered_before_its_body_is_sent(
        string method,
        string path,
        string authorization,
        int declared,
        HttpStatusCode expected
    )
    {
        await using var server = await Start();
        var photo = await Vip(server);
        using var client = await Connect(server);

        await Send(client, method, path == "photo" ? photo : path, authorization, declared);

        Assert.Equal(expected, await Status(client));
    }

    [Theory]
    [InlineData("Server:MaxHttpRequestsPerAddress=2", "one address takes no more than its share")]
    [InlineData("Server:HttpRequestSeconds=2", "a slow request gives up its place in time")]
    public async Task Slow_senders_that_were_let_in_do_not_keep_everyone_else_out(string setting, string why)
    {
        await using var server = await Start("Server:MaxHttpRequests=4", setting);
        var senders = new List<TcpClient>();
        try
        {
            // Each sends a small body a little faster than the least rate that the server takes, so for a quarter minute.
            for (var slot = 0; slot < 4; slot++)
            {
                var sender = await Connect(server, new IPAddress([127, 0, 1, 1]));
                senders.Add(sender);
                await Send(sender, "POST", "/sms/verifications", "", 16 << 10);
            }
            var trickle = Task.Run(async () =>
            {
                // Twelve rounds of 1100 bytes make 13200 of the 16384 declared, so no body is ever
                // complete. Writes to a connection that the server has closed throw, and recording
                // the exception keeps the other senders going.
                for (var second = 0; second < 12; second++, await Task.Delay(1000))
                    foreach (var sender in senders)
                        await Record.ExceptionAsync(() => sender.GetStream().WriteAsync(new byte[1100]).AsTask());
            });
            // Longer than the 2 second limit of the second row, yet well inside the twelve seconds
            // of trickling, so the bystander asks while the senders are still at work.
            await Task.Delay(2500);

            using var bystander = await Connect(server, new IPAddress([127, 0, 2, 1]));
            await Send(bystander, "GET", "/skx.txt", "", 0);
            Assert.True(HttpStatusCode.OK == await Status(bystander), why);
            await trickle;
        }
        finally
        {
            senders.ForEach(sender => sender.Dispose());
        }
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a header and 7 MB of zeros")]
    [InlineData("only its first 24 bytes")]
    [InlineData("taller than its pixels")]
    [InlineData("a wrong checksum")]
    [InlineData("bytes after its end")]
    [InlineData("wider than 2048")]
    [InlineData("a JPEG")]
    [InlineData("a chunk of a name that no decoder takes")]
    [InlineData("an empty palette")]
    public async Task A_photo_that_does_not_decode_to_its_size_is_refused_and_a_whole_one_is_served(string fault)
    {
        await using var server = await Start();
        var photo = await Vip(server);
        using var http = Http(server);
        http.DefaultRequestHeaders.Authorization = new("Bearer", Device);
        var png = Encode(400, 400, SKEncodedImageFormat.Png);
        // A PNG's signature takes 8 bytes and its header chunk 25, so 33 bytes are a whole header,
        // while 24 end just after width and height. The wrong checksum comes from flipping a bit
        // in the last letter of the closing chunk's name, which the four checksum bytes after it
        // then no longer match. A label without an arm of its own becomes the JPEG, so a new row
        // needs a new arm.
        var bad = fault switch
        {
            "cut short" => png[..(png.Length / 2)],
            "a header and 7 MB of zeros" => [.. png[..33], .. new byte[7 << 20]],
            "only its first 24 bytes" => png[..24],
            "taller than its pixels" => WithHeight(png, 401),
            "a wrong checksum" => [.. png[..^5], (byte)(png[^5] ^ 1), .. png[^4..]],
            "bytes after its end" => [.. png, 0],
            "wider than 2048" => Encode(2049, 1, SKEncodedImageFormat.Png),
            "a chunk of a name that no decoder takes" => WithChunk(png, "ab1d"),
            "an empty palette" => WithChunk(png, "PLTE"),
            _ => Encode(400, 400, SKEncodedImageFormat.Jpeg),
        };

        Assert.Equal(
            HttpStatusCode.UnsupportedMediaType,
            (await http.PutAsync(photo, new ByteArrayContent(bad))).StatusCode
        );
        // Nothing of the refused upload may be kept. The good picture then goes to the same
        // address with the same bearer, which shows that the refusal was about the bytes alone.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(photo)).StatusCode);

        Assert.Equal(HttpStatusCode.OK, (await http.PutAsync(photo, new ByteArrayContent(png))).StatusCode);
        Assert.Equal(png, await http.GetByteArrayAsync(photo));
    }

    Task<NetworkServer> Start(params string[] settings) =>
        NetworkServer.StartAsync(root.FullName, SocketTests.Options(settings), Probe.Alone());

    /// <summary>The address of the photo of a VIP whose device is <see cref="Device"/>.</summary>
    internal static async Task<string> Vip(NetworkServer server)
    {
        await SocketTests.LogIn(server);
        var name = "";
        await server.InvokeAsync(core =>
        {
            // Single throws unless exactly one member is online, so call Vip once per server and
            // before anyone else logs in.
            var member = core.Sessions.Online.Single();
            (member.VipLevel, member.VipUntil) = (1, core.Now.AddDays(1));
            name = PhotoStore.NameOf(member);
        });
        return $"/store/photos/zirovurerazuze%2F{name}";
    }

    /// <summary>
    /// Without a proxy, the machine's proxy settings cannot divert these loopback requests.
    /// </summary>
    internal static HttpClient Http(NetworkServer server) =>
        new(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = new($"http://127.0.0.1:{server.HttpPort}"),
            Timeout = Patience,
        };

    internal static async Task<TcpClient> Connect(NetworkServer server, IPAddress? from = null)
    {
        var client = new TcpClient(new IPEndPoint(from ?? IPAddress.Loopback, 0));
        await client.ConnectAsync(IPAddress.Loopback, server.HttpPort);
        return client;
    }

    /// <summary>
    /// Writes the head and leaves the body to the caller. Anything in extra must be whole header
    /// lines, each with its own line end, because the blank line that closes the head follows
    /// directly. An empty authorization leaves that header out.
    /// </summary>
    internal static async Task Send(
        TcpClient client,
        string method,
        string path,
        string authorization,
        int declared,
        string extra = ""
    )
    {
        var bearer = authorization == "" ? "" : $"Authorization: {authorization}\r\n";
        var head = $"{method} {path} HTTP/1.1\r\nHost: 127.0.0.1\r\n{bearer}Content-Length: {declared}\r\n{extra}\r\n";
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head));
    }

    /// <summary>The status of the next answer's first line, which must come within the test's patience.</summary>
    internal static async Task<HttpStatusCode> Status(TcpClient client)
    {
        using var limit = new CancellationTokenSource(Patience);
        var line = new List<byte>();
        var one = new byte[1];
        // Reading single bytes stops exactly at the line end, so whatever follows stays in the
        // stream for the caller.
        while (line.Count < 2 || line[^2] != '\r' || line[^1] != '\n')
        {
            if (await client.GetStream().ReadAsync(one, limit.Token) == 0)
                throw new IOException("The server closed the connection without an answer.");
            line.Add(one[0]);
        }
        var status = Encoding.ASCII.GetString([.. line]).Split(' ')[1];
        // An interim 100 answer has only a blank line after its first line. Taking those two bytes
        // lets the next call start at the final answer.
        if (status == "100")
            await client.GetStream().ReadExactlyAsync(new byte[2], limit.Token);
        return (HttpStatusCode)int.Parse(status);
    }

    internal static byte[] Encode(int width, int height, SKEncodedImageFormat format)
    {
        using var picture = new SKBitmap(width, height);
        picture.Erase(new SKColor(200, 40, 90));
        picture.SetPixel(width / 2, 0, SKColors.White);
        return picture.Encode(format, 90).ToArray();
    }

    /// <summary>The picture with an empty chunk after its header, its checksum right.</summary>
    static byte[] WithChunk(byte[] png, string name)
    {
        // Four bytes of zero length, four of name, four of checksum, which covers the name alone
        // as there is no data. The name must be four ASCII characters or the offsets shift.
        byte[] chunk = [0, 0, 0, 0, .. Encoding.ASCII.GetBytes(name), 0, 0, 0, 0];
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8), Crc32.Of(chunk.AsSpan(4, 4)));
        return [.. png[..33], .. chunk, .. png[33..]];
    }

    /// <summary>The picture with its header claiming another height, and that header's checksum made right.</summary>
    static byte[] WithHeight(byte[] png, int height)
    {
        // Works on a copy, since the caller still uploads the intact picture. The height lies at
        // byte 20, and the checksum at 29 covers the 17 bytes of chunk name and header data from
        // 12 on.
        var changed = png.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(changed.AsSpan(20), height);
        BinaryPrimitives.WriteUInt32BigEndian(changed.AsSpan(29), Crc32.Of(changed.AsSpan(12, 17)));
        return changed;
    }
}
