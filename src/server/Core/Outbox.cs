using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;

namespace VelvetAce.Server.Core;

/// <summary>Holds what is sent until the transaction has committed, so no reply confirms lost chips.</summary>
sealed class Outbox
{
    readonly List<(Action Deliver, bool IsReply)> waiting = [];

    public int Count => waiting.Count;

    public void Send(ILink link, Message message)
    {
        var frame = Codec.Encode(message);
        waiting.Add((() => link.Send(frame), message.Kind == MessageKind.Command));
    }

    public void Close(ILink link) => waiting.Add((link.Close, false));

    /// <summary>Anything else that must wait for the commit, such as the answer to an HTTP request.</summary>
    public void Later(Action deliver) => waiting.Add((deliver, false));

    /// <summary>Other messages stay: they mirror rooms and sessions, which no rollback undoes.</summary>
    public void WithdrawRepliesFrom(int mark)
    {
        for (var i = waiting.Count - 1; i >= mark; i--)
            if (waiting[i].IsReply)
                waiting.RemoveAt(i);
    }

    public void Flush()
    {
        var batch = waiting.ToArray();
        waiting.Clear();
        foreach (var (deliver, _) in batch)
            deliver();
    }
}
