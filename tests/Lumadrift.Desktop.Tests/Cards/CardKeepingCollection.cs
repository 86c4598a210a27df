namespace Lumadrift.Desktop.Tests.Cards;

/// <summary>
/// The card-keeping tests run the real app hard (hundreds of changes, GIF encodes); one after another they leave
/// the machine to the tests that wait on real time (the ad network's loading) instead of starving them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class CardKeepingCollection
{
    public const string Name = "Card keeping";
}
