/*
 * Opens a player's picture in a popup with a short growing animation. A social picture starts
 * downloading in the constructor, so Show may run before or after it arrives. Until then the given
 * portrait is used, and once loaded the larger picture replaces it.
 */
namespace VelvetAce.Client.Social.Profiles;

/// <summary>Another player's picture, enlarged. A social picture is fetched once more, at a size to match.</summary>
sealed class BigPhoto : Popup
{
    const string PopUp = "BigPhotoPopUp";

    readonly Picture imgBigPhoto = new()
    {
        Name = nameof(imgBigPhoto),
        Radius = 16,
        Fitting = PictureFit.Cover,
    };
    readonly Animator animator;
    /// <summary>
    /// Stays null for other sources and after a failed download, so Show falls back to the
    /// portrait.
    /// </summary>
    Sprite? sharper;

    public BigPhoto(AvatarSource source)
    {
        (ClickedOutside, Closed) = (Close, Sound.PanelClosed);
        Content = new Node { imgBigPhoto.Sized(400) };
        animator = imgBigPhoto.Attach(
            new Animator { [PopUp] = new Clip(0.3f).Scale(imgBigPhoto, (0, 0.6f), (0.3f, 1, Ease.OutBack)) }
        );
        if (source is AvatarSource.SocialPicture social)
            Stage.Web.GetPicture(SocialPictureSize.Enlarged.UrlFor(social.Id)).Then(this, OnDownloaded);
    }

    public void Show(Sprite? portrait)
    {
        imgBigPhoto.Sprite = sharper ?? portrait;
        Open();
        animator.Play(PopUp);
    }

    void OnDownloaded(WebRequest<Sprite> request)
    {
        // Stored as well as shown, so a later Show does not return to the portrait.
        if (request.Succeeded)
            imgBigPhoto.Sprite = sharper = request.Result;
        else
            Stage.Log.Info($"The big photo was not loaded: {request.Error}");
    }
}
