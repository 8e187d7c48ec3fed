namespace VelvetAce.Server.Membership;

/// <summary>A winner's public data in one text, as the jackpot and lottery notices carry it.</summary>
static class PackedUserRecord
{
    const string Separator = "||||";

    /// <summary>Fields 2 and 3, and those from 15 on, depend on the notice.</summary>
    public static string Pack(
        Member member,
        long amount,
        object? field2 = null,
        object? field3 = null,
        params object?[] tail
    )
    {
        object?[] fields =
        [
            member.Name,
            amount,
            field2,
            field3,
            member.Id,
            member.Level,
            member.Chips,
            member.Vip,
            member.Flag,
            member.SocialId,
            member.Avatar,
            member.Photo,
            member.HidesSocialPicture,
            member.IsPhotoBanned,
            member.Gender,
            .. tail,
        ];
        return string.Join(Separator, fields.Select(value => WireText.Of(value).Replace("|", "")));
    }
}
