/*
 * Gives callers named access to the clips held in Stage.Sounds. A property that calls Clip looks
 * its clip up under the property's own name on each read and keeps nothing. SharedBjpEffects
 * instead gathers its series on first read and caches it, so sounds added to Stage.Sounds later do
 * not join it; PlaySharedBjpSound steps through that array. The series is sorted as text, so a
 * "SharedBjp10" would come before a "SharedBjp2". OfNotice picks one of the properties by a push's
 * short code and gives null for a code it does not know.
 */
using System.Runtime.CompilerServices;

namespace VelvetAce.Client.Core;

// Each clip is the baked sound of the same name.
sealed partial class SoundManager
{
    public AudioClip? SoundOpenPanel => Clip();
    public AudioClip? SoundClosePanel => Clip();
    public AudioClip? SoundLuckyBonusSpin => Clip();
    public AudioClip? SoundLuckyBonusCoinsDrop => Clip();
    public AudioClip? SoundSpinTick => Clip();
    public AudioClip? SoundLevelUp => Clip();
    public AudioClip? SoundCheck => Clip();
    public AudioClip? SoundFold => Clip();
    public AudioClip? SoundCallRaise => Clip();
    public AudioClip? SoundRest => Clip();
    public AudioClip? SoundDealCard => Clip();
    public AudioClip? SoundGiveTip => Clip();
    public AudioClip? SoundOpenChest => Clip();
    /// <summary>
    /// Shared by two callers: SliderTick.Play, and the click handler that SoundManager's
    /// constructor sets on a source of its own. Another clip here changes both.
    /// </summary>
    public AudioClip? SoundSliderTick => Clip();
    public AudioClip? SoundTurnAlarm => Clip();
    public AudioClip? SoundTimeUp => Clip();
    public AudioClip? SoundMessage => Clip();
    public AudioClip? SoundFireworks => Clip();
    public AudioClip? SoundBigJackpot => Clip();
    public AudioClip? SoundCrownTransfer => Clip();
    public AudioClip? SoundSlotJackpot => Clip();
    public AudioClip? SoundEarnedTicket => Clip();
    public AudioClip? SoundLotteryWonBig => Clip();
    public AudioClip? SoundLotteryWonSmall => Clip();
    public AudioClip? VoiceBigJackpotBlast => Clip();
    public AudioClip? VoiceBigJackpotShort => Clip();
    public AudioClip? VoiceBigJackpotLong => Clip();
    public AudioClip? VoiceJackpotShort => Clip();
    public AudioClip? VoiceJackpotLong => Clip();
    public AudioClip? VoiceLuckyWinShort => Clip();
    public AudioClip? VoiceLuckyWinLong => Clip();
    public AudioClip? SoundHeartBeatDrum => Clip();
    public AudioClip? SoundRoundOfApplause => Clip();
    public AudioClip? SoundFailure6 => Clip();
    public AudioClip? SoundPoliceSiren => Clip();
    public AudioClip? SoundDeviceTurnOff => Clip();
    public AudioClip? ReelSpinEnd => Clip();
    public AudioClip? WinSound => Clip();
    public AudioClip? BonusSelectedMusic => Clip();
    public AudioClip? BonusSelectedBell => Clip();
    public AudioClip? BonusWonIrishSong => Clip();
    public AudioClip? BonusShownEffect => Clip();
    public AudioClip? BonusShownEffect2 => Clip();
    public AudioClip? CloverShownEffect => Clip();
    public AudioClip? CloverFireWorksEffect => Clip();
    public AudioClip? FreeSpinBlinkEffect => Clip();
    public AudioClip? BonusWaiting => Clip();
    public AudioClip? CloverDouble => Clip();
    public AudioClip? CloverGrandMajorJackpotMusic => Clip();
    public AudioClip? LuckyWinStart => Clip();
    public AudioClip? SingleChipDelivered => Clip();
    public AudioClip? IntroSoundEffect => Clip();

    /// <summary>The series of the shared big jackpot, in order.</summary>
    public AudioClip[] SharedBjpEffects =>
        field ??= [
            .. Stage
                .Sounds.Names.Where(name => name.StartsWith("SharedBjp"))
                .Order()
                .Select(name => Stage.Sounds[name]!),
        ];

    /// <summary>The sound that a "notification" push names, if it names one.</summary>
    public AudioClip? OfNotice(string code) =>
        code switch
        {
            "roa" => SoundRoundOfApplause,
            "f6" => SoundFailure6,
            "ps" => SoundPoliceSiren,
            "dto" => SoundDeviceTurnOff,
            _ => null,
        };

    /// <summary>
    /// The compiler fills in the calling member's name, so SoundFold =&gt; Clip() reads
    /// Stage.Sounds["SoundFold"]. Renaming a property therefore changes the key it looks up, and
    /// the baked sound must be renamed with it. Called straight from OfNotice, it would look for
    /// "OfNotice", which is why that method goes through the properties.
    /// </summary>
    AudioClip? Clip([CallerMemberName] string name = "") => Stage.Sounds[name];
}
