using BenchmarkDotNet.Attributes;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Spider;

namespace Marrowdeck.Bench;

/// <summary>The deck builders' shuffles, for one deck and for Spider's two.</summary>
[MemoryDiagnoser]
public class ShuffleBench
{
    private readonly int[] _deck = new int[52];
    private readonly int[] _spider = new int[104];

    [Benchmark]
    public void Klondike() => _ = new CardControl(_deck, GameData.eCardControl.Shuffer);

    [Benchmark]
    public void SpiderFourSuits() => Dealer.Deal(_spider, 4);

    [Benchmark]
    public void SpiderKeepingThreeSuits()
    {
        Dealer.Fill(_spider, 2);
        Dealer.Shuffle(_spider, 3);
    }
}
