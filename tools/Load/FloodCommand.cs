using Microsoft.Extensions.Configuration;
using VelvetAce.Harness;
using VelvetAce.Server;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Tools.Load;

/// <summary>
/// Floods one command, or each in turn, on a server of its own in this process on a fresh folder, and prints the
/// bystander's balance times in calm and under the flood.
/// </summary>
static class FloodCommand
{
    static readonly TimeSpan Calm = TimeSpan.FromSeconds(2);

    public static async Task<int> Run(string command, int addresses, int members, int seconds)
    {
        var commands = command == "all" ? AllCommands() : [command];
        var worst = 0.0;
        foreach (var name in commands)
        {
            var folder = Directory.CreateTempSubdirectory("flood-");
            try
            {
                await using var server = await NetworkServer.StartAsync(folder.FullName, Options(), []);
                var plan = new FloodPlan(name, addresses, members);
                var figures = await CommandFlood.Run(server, plan, Calm, TimeSpan.FromSeconds(seconds));
                Console.WriteLine($"{name} from {addresses} address(es), {members} members: {figures}");
                worst = Math.Max(worst, FloodFigures.Percentile(figures.Flooded, 50));
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }
        return worst < 100 ? 0 : 1;
    }

    static ServerOptions Options() =>
        new()
        {
            Configuration = new ConfigurationBuilder()
                .AddCommandLine(["Server:TcpPort=0", "Server:HttpPort=0", "Accounts:GuestsPerAddress=100000"])
                .Build(),
        };

    static List<string> AllCommands()
    {
        using var server = new TestServer();
        return [.. server.Core.Commands.Names.Order(StringComparer.Ordinal), .. DearWorld.OtherRequests];
    }
}
