using BenchmarkDotNet.Attributes;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;

namespace Marrowdeck.Bench;

/// <summary>The deck builders' shuffles, for one deck and for Spider's two.</summary>
[MemoryDiagnoser]
public class ShuffleBench
{
    private readonly int[] _deck = new int[52];
    private readonly int[] _spider = new int[104];

    [Benchmark]
    public void Klondike() => Dealer.Shuffle(_deck);

    [Benchmark]
    public void SpiderFourSuits() => _ = new CardsControllerS(_spider, 4);

    [Benchmark]
    public void SpiderKeepingThreeSuits() => _ = new CardsControllerS(_spider, 2, 3);
}
