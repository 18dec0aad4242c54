using BenchmarkDotNet.Attributes;
using KlondikeDeal = Marrowdeck.Klondike.NumberedDeal;
using SpiderDeal = Marrowdeck.Spider.NumberedDeal;
using FreeCellDeal = Marrowdeck.FreeCell.NumberedDeal;

namespace Marrowdeck.Bench;

/// <summary>Building one numbered deal of each game: the deck in deal order from its number.</summary>
[MemoryDiagnoser]
public class ShuffleBench
{
    private int _number = 1;

    [Benchmark]
    public int[] Klondike() => KlondikeDeal.Deck(_number++);

    [Benchmark]
    public int[] SpiderFourSuits() => SpiderDeal.Deck(_number++, 4);

    [Benchmark]
    public int[] FreeCell() => FreeCellDeal.Order(_number++);
}
