/*
 * Draws a seat: avatar, name plate, badges, buttons, turn bar and cards. The constructor builds
 * everything once, larger for the player's own view, and later calls only change what the parts
 * show. Several states live in the parts themselves: folded is the overlay's Active, all-in the
 * glow's, and king the crown button's. Whatever changes one of them calls Restyle, which works out
 * the colours from all of them together.
 */
namespace VelvetAce.Client.Table.Views;

/// <summary>One of the nine places at the table, with whoever sits there. It is hidden while the seat is empty.</summary>
sealed partial class SeatInfo : Node
{
    const float shrinkSizeLimit = 0.9f;
    const float ShrinkSeconds = 0.2f;
    const int LongestBubble = 20;

    readonly AvatarView avatar;
    /// <summary>
    /// Only the portrait and its overlay shrink at a fold; the plate and the badges keep their
    /// size.
    /// </summary>
    readonly Node pnlImage;
    readonly Node FoldOverlay;
    readonly Glow allInGlow;
    readonly Box plate;
    readonly Label tmpUserName;
    readonly Picture imgLevelBackground = new("Badges/Level");
    readonly Label tmpLevel = new("", Theme.Strong.Sized(13)) { Name = nameof(tmpLevel) };
    readonly VipBadge imgVip = new(19);
    readonly VerifiedMark imgVerifiedCheck = new(17);
    readonly float radius;

    public SeatInfo(int index, int cardCount)
        : base($"Seat{index}")
    {
        (Index, SeatNumber, Position, Active) = (index, index, TableLayout.Seat(index), false);
        // Outward points away from the table's middle, so the level and gift badges keep clear of
        // the cards, which lie inward.
        var (large, outward) = (index == TableLayout.OwnView, -TableLayout.Inward(index));
        radius = large ? 46 : 39;
        Size = new(2 * radius);

        allInGlow = Add(new Glow(Theme.AllInFire, 4 * radius).Hidden());
        avatar = new AvatarView(2 * radius + 2, SocialPictureSize.Portrait);
        FoldOverlay = new Box(new(Theme.Plum.Faded(0.45f), BoxStyle.Round)).Stretched().Hidden();
        pnlImage = new Box(new(Theme.Night, BoxStyle.Round) { Shadow = Theme.SmallShadow })
        {
            avatar,
            FoldOverlay,
        }.Sized(2 * radius + 2);
        circleBorder = Add(new Clickable("circle_border") { pnlImage });
        // The bar receives the seat half built: the labels, the plate and the hands are not set
        // yet, so its constructor must not use them.
        TurnBar = Add(new TurnBar(this, radius + 8));

        var (width, height) = large ? (140, 50) : (124, 45);
        tmpUserName = new("", Theme.Body.Sized(large ? 16 : 14))
        {
            Name = nameof(tmpUserName),
            Fitting = TextFit.Ellipsis,
            MaxLines = 1,
            Width = width - 16,
        };
        tmpUserMoney = new("", Theme.Amount.Sized(large ? 18 : 16))
        {
            Name = nameof(tmpUserMoney),
            MaxLines = 1,
            Width = width - 8,
        };
        plate = Add(
            new Box(Theme.SeatPlate) { tmpUserName.At(0, 10), tmpUserMoney.At(0, -9.5f) }
                .Sized(width, height)
                .At(0, large ? -84 : -55.5f)
                .Named("pnlPlayerInfo")
        );
        // Sits on a corner of the plate, on the inward side. Half the height is taken as a float,
        // as 45 would otherwise lose its half.
        plate.Add(imgVerifiedCheck.At(-outward * (width / 2 - 3), height / 2f - 3));
        Add(imgVip.At(0, large ? -42 : -27));
        Add(imgLevelBackground.With(tmpLevel).Sized(34).At(outward * (large ? 64 : 38), large ? 34 : 25));

        var gift = new Box(Theme.SeatKnob) { new Icon(Glyph.Gift, 15, Theme.Soft) };
        btnGift = Add(
            new Pressable(nameof(btnGift), gift) { Lift = 2, Silent = true }
                .Sized(25)
                .At(outward * (large ? 70 : 49), large ? -22 : -12)
        );
        // Marks the crown's place even while the crown button is hidden.
        CrownSpot = Add(new Node().At(0, radius + 13));
        btnTableKing = Add(
            new Pressable(nameof(btnTableKing), new Picture("Table/Crown")) { Silent = true }
                .Sized(60)
                .At(0, CrownSpot.Y)
                .Hidden()
        );

        otherCards = Add(new HandCards(index, cardCount, own: false));
        // Only the player's own view needs a second, large fan. Elsewhere the same object serves
        // for both and is added just once.
        playerCards = large ? Add(new HandCards(index, cardCount, own: true)) : otherCards;
        // Has to come last, as it reads nearly every part made above.
        Restyle();
    }

    /// <summary>Its place on the screen, 1 to 9.</summary>
    public int Index { get; }

    /// <summary>The server's number of the seat that it shows.</summary>
    public int SeatNumber { get; set; }

    public TurnBar TurnBar { get; }
    public Clickable circleBorder { get; }
    public Clickable btnGift { get; }
    public Clickable btnTableKing { get; }
    public Node CrownSpot { get; }
    public bool IsFolded => FoldOverlay.Active;

    /// <summary>The middle of the name plate's lower edge, in world units.</summary>
    public Vector2 UnderPlate => new(plate.WorldPosition.X, plate.WorldBounds.Top);

    /// <summary>It shows the local player. A change takes away the cards and any pre-selected move.</summary>
    public bool IsPlayer
    {
        get;
        set
        {
            // Setting the same value again must not take the cards away.
            if (field == value)
                return;
            // Before the change, because the choice of hand depends on IsPlayer; afterwards the
            // other fan would be hidden and this one left showing.
            hideCards();
            (field, TurnBar.lastPassiveCommand) = (value, "");
            Restyle();
        }
    }

    public bool IsAllIn
    {
        get => allInGlow.Active;
        set
        {
            allInGlow.Active = value;
            // Ends the old pulse, so that setting true twice does not run two, and false leaves
            // none behind.
            allInGlow.StopTweens();
            // Swings the glow's alpha between 1 and 0.55.
            if (value)
                allInGlow.Animate(0.7f, share => allInGlow.Alpha = 1 - 0.45f * share, Ease.InOutSine).Swing();
            Restyle();
        }
    }

    public string Username
    {
        get => tmpUserName.Text;
        set => tmpUserName.Text = value;
    }

    /// <summary>
    /// Null is taken as an empty text, so reading never gives it back.
    /// </summary>
    public string? Level
    {
        get => tmpLevel.Text;
        set => tmpLevel.Text = value ?? "";
    }

    public void Vacate()
    {
        (Active, IsAllIn, Username, Level, tmpUserMoney.Text) = (false, false, "", "", "");
        // Ends a running chip count, which would otherwise write an amount into the label just
        // emptied.
        StopTweens();
        // The next player's gains must not be counted up from this one's stack.
        updatedChip = 0;
        hideCards();
        TurnBar.stopTurnTimer();
        toggleKing(false);
    }

    public void updateVipBadge(int vip) => imgVip.updateVipBadge(vip);

    public void toggleVerifiedCheck(int userVerifiedCheck) => imgVerifiedCheck.Show(userVerifiedCheck);

    /// <summary>
    /// The crown takes the place of the gift button: one of the two is active, never both. The gold
    /// rim follows from the crown through Restyle.
    /// </summary>
    public void toggleKing(bool status)
    {
        (btnTableKing.Active, btnGift.Active) = (status, !status);
        Restyle();
    }

    public void toggleAvatar(bool status)
    {
        if (status)
            avatar.Loader.setLoaded();
        else
            avatar.Loader.showLoader();
    }

    public void ShowAvatar(AvatarInputs? player, bool forceRefresh)
    {
        // Takes the number as it is now, so SeatNumber must be right before this call.
        avatar.Loader.koltuk = SeatNumber;
        // Without a player the loader is reset in any case, so forceRefresh matters only when
        // there is one.
        if (forceRefresh || player is null)
            avatar.Loader.reset();
        if (player is null)
            avatar.Picture.Show("avatars/avatar_male");
        else
            avatar.Show(player);
    }

    public void ShowLook(bool folded)
    {
        // Resetting first makes a folded seat count as unfolded, so the shrinking runs again from
        // full size.
        profileImageReset();
        if (folded)
            profileImageShrink();
    }

    public void profileImageShrink()
    {
        // Asked before the overlay goes on, because the overlay is what IsFolded reads. A second
        // call then starts no new shrinking.
        if (!IsFolded)
            pnlImage.ScaleTo(shrinkSizeLimit, ShrinkSeconds, Ease.Linear);
        FoldOverlay.Active = true;
        foreach (var card in ShownCards)
            card.Dim();
        Restyle();
    }

    public void profileImageReset()
    {
        // Only a folded seat has cards dimmed by the fold. Doing this at other seats would wipe
        // out the marks of a win.
        if (IsFolded)
            hideHighlights();
        // A shrinking still under way would overwrite the scale set next.
        pnlImage.StopTweens();
        (pnlImage.Scale, FoldOverlay.Active) = (1, false);
        Restyle();
    }

    public void showChat(string message)
    {
        Sound.PlayIfOn(Sound.SoundMessage);
        // Counts runes and not chars, so an emoji made of a surrogate pair is not cut in half. A
        // message of 25 is shown as its first 20 and three dots.
        var letters = message.EnumerateRunes().ToList();
        var text = letters.Count >= LongestBubble ? string.Concat(letters.Take(LongestBubble)) + "..." : message;
        // The list is a copy, so the walk does not depend on what MakeRoom does to the children.
        foreach (var older in Children.OfType<ChatBubble>().ToList())
            older.MakeRoom();
        Add(new ChatBubble(text).At(0, radius + 34));
    }

    void Restyle()
    {
        // All-in comes before the gold of the player or the king. With neither, null lets the
        // avatar and the plate fall back to their own plain colours.
        var special =
            IsAllIn ? Theme.AllInFire
            : IsPlayer || btnTableKing.Active ? Theme.GoldMetal
            : null;
        avatar.Rim = special ?? Theme.SeatRim;
        plate.Style = Theme.SeatPlate with { Stroke = special ?? (IsFolded ? Theme.Line : Theme.SeatPlate.Stroke) };
        avatar.Greyed = imgLevelBackground.Greyed = IsFolded;
        btnGift.Alpha = IsFolded ? 0.65f : 1;
        tmpUserName.Color = IsFolded ? Theme.Muted : Theme.Text;
        // Folded wins over all-in here, while the rim above goes by all-in first.
        tmpUserMoney.Color =
            IsFolded ? Theme.FoldedGold
            : saysAllIn ? Theme.AllInFire.Mix(Theme.White, 0.2f)
            : Theme.Gold;
    }
}
