using VelvetAce.Client.Table.Jars;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// The table's jar and the big jackpot: their amounts, their explanations and their payouts.
sealed partial class GameManager
{
    const string BosCanakSprite = "Jars/Empty";
    const string DoluCanakSprite = "Jars/Full";
    const string Urn = "Jars/Urn";

    /// <summary>From the main pot's split, which announces the big jackpot, to its blast.</summary>
    const float BigJackpotDelay = 5;

    readonly BigJackpotTitle BigJackpotText = new();
    readonly BigJackpotBlast CanakBJPBlast = new();
    readonly BigJackpotBlastSmall CanakBJPBlastSmall = new();

    CanakScript CanakBtn =>
        field ??= new CanakScript("btnJackpot", BosCanakSprite, -1, Theme.GoldPanelBox, CanakPopupAc).AtPoint(202, 49);

    CanakScript CanakBtnBJP =>
        field ??= new CanakScript("btnBJP", Urn, 1, Theme.WinnerToastBox with { Radius = 14 }, CanakPopupAcBJP).AtPoint(
            1064,
            49
        );

    void AddJars(Node layer)
    {
        layer.AddAll([BigJackpotText, CanakBtn, CanakBtnBJP, CanakBJPBlast, CanakBJPBlastSmall]);
        CanakBtn.Returned += () => CanakBtn.Active = uiToggle;
        CanakBtnBJP.Returned += () => CanakBtnBJP.Active = uiToggle;
    }

    void ShowJarAmount()
    {
        CanakBtn.Amount.Text = JarAmount("toplanancanak");
        CanakBtn.Jar.Show(CanakBtn.Amount.Text == "" ? BosCanakSprite : DoluCanakSprite);
    }

    void ShowBigJackpotAmount() => CanakBtnBJP.Amount.Text = JarAmount("toplanancanak_bigjackpot");

    string JarAmount(string variable) =>
        Room.Variables.Chips(variable) is not 0 and var amount ? Functions.paraCevir(amount) : "";

    void CanakPopupAc() =>
        ExplainJar(
            "CanakPopup",
            Lang.CanakBaslik,
            DoluCanakSprite,
            Hub.CanakYuzdeAktif
                ? JarPopup.Shares(
                    (Lang.HandTypeFourOfAKind, CanakYuzde8),
                    (Lang.HandTypeStraightFlush, CanakYuzde9),
                    (Lang.HandTypeRoyalFlush, CanakYuzde10)
                )
                : JarPopup.Words(Lang.CanakInformation)
        );

    void CanakPopupAcBJP() =>
        ExplainJar(
            "CanakPopupBJP",
            Lang.CanakBaslikBJP,
            Urn,
            JarPopup.Words(Lang.CanakInformationBJP.Replace("{percent}", BjpVerilecekYuzde.ToWire()))
        );

    void ExplainJar(string name, string title, string sprite, Node explanation)
    {
        Sound.PanelOpened();
        new JarPopup(name, title, sprite, explanation).Open();
        showNotificationPopup(Lang.YouWontEarnHandRewardIfOppentsFold);
    }

    /// <summary>
    /// The server pays the jar once a hand, from the main pot, in a batch of its own after the last pot. Each pot comes
    /// in its own batch and looks like the last, so the jar's effects wait for the payout itself.
    /// </summary>
    void OnJarChanged()
    {
        ShowJarAmount();
        if (Table.Stage == GameStatus.Finished && Table.Winners(Table.LastPot) is { } mainPot)
            PayJar(playerWon: mainPot.Seats.Contains(playerSeatNo));
    }

    void PayJar(bool playerWon)
    {
        Sound.PlayOneShotIfOn(Sound.SoundLuckyBonusCoinsDrop);
        CanakBtn.CanakPatlat(false);
        // A royal flush has the big jackpot's own voice.
        if (Table.WinningLevel != HandLevel.RoyalFlush)
            Sound.PlayOneShotIfOn(playerWon ? Sound.VoiceJackpotLong : Sound.VoiceJackpotShort);
    }

    void ShowBigJackpotWinner(string message, string packed)
    {
        showNotificationPopupMiddleBJP(message, PackedUserRecord.OfBigJackpot(packed));
        CanakBJPBlastSmall.Blast();
    }

    IEnumerable<Wait> blastBigJackpot(float delay)
    {
        yield return Wait.Seconds(delay);
        Sound.PlayOneShotIfOn(Sound.SoundBigJackpot);
        CanakBtnBJP.Amount.Text = BigJackpotAmount;
        BigJackpotText.Play();
        Run(BigJackpotGizle());
        CanakBtnBJP.CanakPatlat(true);
        CanakBJPBlast.Blast();
        yield return Wait.Seconds(1);
        Sound.PlayOneShotIfOn(Sound.SoundFireworks);
        yield return Wait.Seconds(2);
        ShowBigJackpotAmount();
    }

    IEnumerable<Wait> BigJackpotGizle()
    {
        yield return Wait.Seconds(5);
        BigJackpotText.Active = false;
    }

    void StartSharedJackpot(int koltuk, int delay) => After(delay, () => ShowSharedJackpot(koltuk));

    void ShowSharedJackpot(int koltuk)
    {
        if (Hub.SoundToggle == 1)
            Sound.PlaySharedBjpSound();
        var seat = ViewOf(koltuk);
        seat.Add(JackpotEffects.LightningBall());
        EffectLayer.Add(new SharedBjpText()).WorldPosition = seat.WorldPosition;
        if (koltuk == playerSeatNo)
            showNotificationPopup(Lang.YouCanCollectSharedBjpFromLobby);
    }
}
