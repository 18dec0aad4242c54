using BenchmarkDotNet.Attributes;
using Marrowdeck.Cards;
using KlondikeDealer = Marrowdeck.Klondike.Dealer;
using SpiderDealer = Marrowdeck.Spider.Dealer;

namespace Marrowdeck.Bench;

/// <summary>The deck builders' shuffles, for one deck and for Spider's two.</summary>
[MemoryDiagnoser]
public class ShuffleBench
{
    private readonly int[] _deck = new int[52];
    private readonly int[] _spider = new int[104];

    [Benchmark]
    public void Klondike() => KlondikeDealer.Shuffle(_deck);

    [Benchmark]
    public void SpiderFourSuits() => SpiderDealer.Deal(_spider, 4);

    [Benchmark]
    public void SpiderKeepingThreeSuits()
    {
        SpiderDealer.Fill(_spider, 2);
        SpiderDealer.Shuffle(_spider, 3);
    }
}
