namespace VelvetAce.Server.Core;

/// <summary>Every feature has started.</summary>
sealed record ServerStarted;

/// <summary>A member was stored for the first time. Seeded computer players do not raise it.</summary>
sealed record MemberCreated(Member Member);

/// <summary>A session was bound to a member, by a login or by a device's silent re-login.</summary>
sealed record MemberLoggedIn(Session Session, Member Member);

/// <summary>A member's session ended, after it left its room.</summary>
sealed record MemberLeft(Session Session, Member Member, LeaveReason Reason);

/// <summary>A command is about to reach its handler, which may be another feature's.</summary>
sealed record CommandArriving(Request Request);

/// <summary>A join that the core would allow. Any listener may refuse it.</summary>
sealed record JoinRequested(Session Session, Member Member, ServerRoom Room)
{
    public int? Refusal { get; private set; }

    public void Refuse(int code = RoomJoinError.NotAllowed) => Refusal = code;
}

/// <summary>Raised after the join's answer, also when the member joins the same room again.</summary>
sealed record EnteredRoom(Session Session, Member Member, ServerRoom Room);

sealed record LeftRoom(Session Session, Member Member, ServerRoom Room, LeaveReason Reason);

sealed record MaintenanceChanged(bool IsOn);

enum LeaveReason
{
    JoinedAnotherRoom,
    RoomRemoved,
    LoggedOut,

    /// <summary>A drop, a kick or the server's stop. The member may be back in a moment.</summary>
    ConnectionLost,
}
