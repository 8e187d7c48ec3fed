using System.Diagnostics;
using System.Net.Sockets;

namespace VelvetAce.Tools.Load;

/// <summary>A raw game-port socket that asks at a steady rate, as a flooding script would, and reads what comes back.</summary>
public static class PacedSocket
{
    /// <summary>
    /// Sends the request at a steady rate until stopped or cut, never waiting for an answer, and reads and throws away
    /// what comes back, as a client that keeps up would. Returns the bytes read.
    /// </summary>
    public static async Task<long> Flood(Socket socket, byte[] request, double perSecond, CancellationToken stop)
    {
        var read = Drain(socket);
        var interval = TimeSpan.FromSeconds(1 / perSecond);
        try
        {
            for (var (watch, next) = (Stopwatch.StartNew(), TimeSpan.Zero); ; next += interval)
            {
                // Behind, as when the server stops reading, it does not catch up in a burst.
                var now = watch.Elapsed;
                next = next < now - interval ? now : next;
                if (next > now)
                    await Task.Delay(next - now, stop);
                await socket.SendAsync(request, stop);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException) { }
        socket.Shutdown(SocketShutdown.Both);
        return await read;
    }

    /// <summary>Reads until the connection ends, and counts the bytes.</summary>
    public static async Task<long> Drain(Socket socket)
    {
        var (buffer, total) = (new byte[64 << 10], 0L);
        try
        {
            for (int read; (read = await socket.ReceiveAsync(buffer)) > 0; )
                total += read;
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException) { }
        return total;
    }
}
