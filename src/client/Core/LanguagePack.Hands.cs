namespace VelvetAce.Client.Core;

sealed partial class LanguagePack
{
    /// <summary>The hands' names by level; 0 counts as a high card.</summary>
    public string[] HandNames() =>
        [
            HandTypeHighCard,
            HandTypeHighCard,
            HandTypePair,
            HandTypeTwoPair,
            HandTypeThreeOfAKind,
            HandTypeStraight,
            HandTypeFlush,
            HandTypeFullHouse,
            HandTypeFourOfAKind,
            HandTypeStraightFlush,
            HandTypeRoyalFlush,
        ];
}
