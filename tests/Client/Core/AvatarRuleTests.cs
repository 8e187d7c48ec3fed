/*
 * Runs the avatar choice rule over a table of cases and flattens whichever source comes back,
 * photo, social picture or sprite, into one string, so that a single equality checks both the kind
 * and its content.
 */
using VelvetAce.Client.Core.Avatars;

namespace VelvetAce.Tests.Client.Core;

public class AvatarRuleTests
{
    /// <summary>
    /// In the fourth case hidden "1" passes over social id 7 and gender decides; in the fifth the
    /// id "0" counts as none. The last name is a path and is not used.
    /// </summary>
    [Theory]
    [InlineData("a", "me.jpg", "7", "1", "1", "photo me.jpg")]
    [InlineData("", "", "7", "0", "1", "social 7")]
    [InlineData("avatar_3.png", "", "7", "0", "1", "avatars/avatar_3")]
    [InlineData("", "", "7", "1", "1", "avatars/avatar_male")]
    [InlineData("", "", "0", "0", "2", "avatars/avatar_female")]
    [InlineData("../Cards/s14", "", "", "", "1", "avatars/avatar_male")]
    public void A_photo_beats_an_avatar_name_which_beats_the_social_picture(
        string avatar,
        string custom,
        string socialId,
        string hidden,
        string gender,
        string expected
    ) =>
        Assert.Equal(
            expected,
            AvatarSource.resolveAvatarSource(avatar, custom, socialId, hidden, gender) switch
            {
                AvatarSource.CustomPhoto photo => $"photo {photo.Name}",
                AvatarSource.SocialPicture picture => $"social {picture.Id}",
                var sprite => ((AvatarSource.BuiltInSprite)sprite).Resource,
            }
        );
}
