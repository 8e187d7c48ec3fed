using Microsoft.Extensions.Configuration;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server;
using VelvetAce.Server.Hosting;
using VelvetAce.Tools.Load;
using Xunit.Abstractions;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Core;

/// <summary>
/// Every command that the server handles, flooded from two addresses with what makes it dear, while a bystander asks
/// for its balance: whatever a command costs the core, its flood waits in its own connections.
/// </summary>
[Collection(HostileClientTests.Alone)]
public sealed class DearCommandTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan Calm = TimeSpan.FromSeconds(0.5);
    static readonly TimeSpan Flooded = TimeSpan.FromSeconds(1.5);

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>Read from the server's own table, so that a new command is flooded too, and the requests besides.</summary>
    public static TheoryData<string> Commands()
    {
        using var server = new TestServer();
        return [.. server.Core.Commands.Names.Order(StringComparer.Ordinal), .. DearWorld.OtherRequests];
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public async Task A_flood_of_the_command_at_its_dearest_leaves_a_bystander_answered_at_once(string command)
    {
        var failures = new List<ServerFailure>();
        await using var server = await NetworkServer.StartAsync(
            root.FullName,
            new ServerOptions
            {
                Configuration = new ConfigurationBuilder()
                    .AddCommandLine(["Server:TcpPort=0", "Server:HttpPort=0", "Accounts:GuestsPerAddress=1000"])
                    .Build(),
                Failed = failure =>
                {
                    lock (failures)
                        failures.Add(failure);
                },
            },
            []
        );

        var figures = await CommandFlood.Run(server, new FloodPlan(command), Calm, Flooded);
        output.WriteLine($"{command}: {figures}");

        Assert.DoesNotContain(double.PositiveInfinity, figures.Flooded);
        // Without a measured charge a dear command held the bystander for a quarter of a second; a busy machine adds less.
        var allowed = 5 * Median(figures.Calm) + 100;
        var median = Median(figures.Flooded);
        Assert.True(median < allowed, $"the median was {median:0} ms against {allowed:0} ms allowed; {figures}");
        // A request that lacks its keys is bad input; anything else that a flood makes a handler throw is a fault.
        lock (failures)
            Assert.Empty(failures.Where(failure => failure.Error is not ProtocolException).Select(f => f.ToString()));
    }
}
