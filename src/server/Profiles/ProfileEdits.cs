/*
 * Handles the requests by which members change their own name, gender, avatar, flag and photo.
 * Values are checked against a list, a length or a store before they are set on the Member, and
 * most replies go out even when nothing changed. A chosen avatar and an uploaded photo exclude
 * each other, so ChangeAvatar and RemovePhoto both end in DropPhoto.
 */
using VelvetAce.Rules;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Lobby;

namespace VelvetAce.Server.Profiles;

/// <summary>A member's changes to their own name, gender, flag and picture.</summary>
sealed class ProfileEdits : Feature
{
    protected internal override void Start()
    {
        Handle("changename", Rename);
        Handle("change_gender", ChangeGender);
        Handle("avatarlist", request =>
            request.Reply("avatar", new() { ["avatarlist"] = MemberStore.Avatars.ToArray() })
        );
        Handle("changeavatar", ChangeAvatar);
        Handle("flag_list", ListFlags);
        Handle("change_flag", ChangeFlag);
        Handle("avatar_uploaded", AdoptPhoto);
        Handle("avatar_remove", RemovePhoto);
    }

    static void Rename(Request request)
    {
        // The length is checked after cleaning and in runes, so an emoji outside the basic plane
        // counts once. A refused name changes nothing, and the reply then carries the old one.
        var name = Member.CleanName(request.Text("u_name"));
        if (name.EnumerateRunes().Count() is > 0 and <= Admission.LongestName)
            request.Member.Name = name;
        request.Reply("namechanged", new() { ["username"] = request.Member.Name });
    }

    static void ChangeGender(Request request)
    {
        request.Member.Gender = request.Int("u_gender") == 1 ? 1 : 0;
        request.Reply(new());
    }

    void ChangeAvatar(Request request)
    {
        var member = request.Member;
        // The answer makes the client forget its photo, so a refusal has none.
        if (!MemberStore.Avatars.Contains(request.Text("src")))
            return;
        member.Avatar = request.Text("src");
        DropPhoto(member);
        request.Reply("avatar_changed", new() { ["avatar"] = member.Avatar });
    }

    static void ListFlags(Request request)
    {
        // Only numbers are sent, so the client gets the alphabetical order from here. The
        // invariant culture keeps it independent of the server's locale.
        var countries = Countries.All.OrderBy(country => country.EnglishName, StringComparer.InvariantCulture);
        request.Reply(new() { ["flags_id"] = countries.Select(country => country.Number.ToWire()).ToArray() });
    }

    void ChangeFlag(Request request)
    {
        // An unknown number leaves the flag as it was, and the reply does not tell the difference.
        if (Countries.Find(request.Int("u_flag")) is { } country)
            request.Member.Flag = country.Number;
        request.Reply(new());
        // The player bar takes its flag from this record alone.
        if (request.Member.Room == Rooms.Lobby)
            Get<UserInfo>().SendOwn(request.Member);
    }

    void AdoptPhoto(Request request)
    {
        var member = request.Member;
        // The picture must already be in PhotoStore, as this request only links its name to the
        // member. On "FAIL" the reply carries the photo name that the member had before, which may
        // be empty.
        var isAllowed = member is { Vip: > 0, IsPhotoBanned: false } && Get<PhotoStore>().Has(member);
        if (isAllowed)
            member.Photo = PhotoStore.NameOf(member);
        request.Reply(new() { ["sonuc"] = isAllowed ? "OK" : "FAIL", ["avatar_custom"] = member.Photo });
    }

    void RemovePhoto(Request request)
    {
        var member = request.Member;
        // A social id of "" or "0" counts as none. Without a social picture to return to, the
        // chosen avatar stays.
        var returnsToSocialPicture = member is { SocialId: not ("" or "0"), HidesSocialPicture: false };
        if (returnsToSocialPicture)
            member.Avatar = "";
        DropPhoto(member);
        request.Reply(new() { ["sonuc"] = "OK", ["standart_avatar_silindi"] = returnsToSocialPicture ? "1" : null });
    }

    /// <summary>
    /// Clears the name and the stored picture together, so that AdoptPhoto cannot bring a removed
    /// photo back.
    /// </summary>
    void DropPhoto(Member member)
    {
        member.Photo = "";
        Get<PhotoStore>().Remove(member);
    }
}
