using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;

namespace VelvetAce.Server.Core;

/// <summary>Holds what is sent until the transaction has committed, so no reply confirms lost chips.</summary>
sealed class Outbox
{
    readonly List<(Action Deliver, bool IsReply, Action? Undone)> waiting = [];

    public int Count => waiting.Count;

    /// <summary>All the bytes of the frames sent so far, so that a request's share can be charged with its answers.</summary>
    public long BytesSent { get; private set; }

    /// <summary>Lets out what a flush hands it; on real ports, once the commits before it are on the disk.</summary>
    public Action<Action> Release { get; set; } = deliver => deliver();

    public void Send(ILink link, Message message)
    {
        var frame = Codec.Encode(message);
        BytesSent += frame.Length;
        waiting.Add((() => link.Send(frame), message.Kind == MessageKind.Command, null));
    }

    public void Close(ILink link) => waiting.Add((link.Close, false, null));

    /// <summary>
    /// Another answer that must wait for the commit, such as that to an HTTP request; if the changes that it
    /// answers are undone, <paramref name="undone"/> runs in its place.
    /// </summary>
    public void Later(Action deliver, Action undone) => waiting.Add((deliver, true, undone));

    /// <summary>Other messages stay: they mirror rooms and sessions, which no rollback undoes.</summary>
    public void WithdrawRepliesFrom(int mark)
    {
        for (var i = waiting.Count - 1; i >= mark; i--)
            if (waiting[i].IsReply)
            {
                var undone = waiting[i].Undone;
                waiting.RemoveAt(i);
                undone?.Invoke();
            }
    }

    public void Flush()
    {
        if (waiting.Count == 0)
            return;
        var batch = waiting.ToArray();
        waiting.Clear();
        Release(() =>
        {
            foreach (var (deliver, _, _) in batch)
                deliver();
        });
    }
}
