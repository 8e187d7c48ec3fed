namespace VelvetAce.Tools.Scenes;

static class LobbyScenes
{
    [Gallery("lobby")]
    static void Lobby(Studio studio)
    {
        var player = studio.Casino.NewMember(48_250_000, "LunaBluff");
        var member = player.Member;
        (member.Experience, member.Verified, member.Avatar) = (29_100, 1, "avatar_6");
        (member.VipLevel, member.VipUntil) = (1, studio.Casino.Core.Now.AddDays(9));
        player.Launch().UntilLobby().Wait(1);
    }
}
