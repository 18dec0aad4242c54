using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Shell;

/// <summary>What a shell soak does on the level map: turn a page, press the back key, or press a level (an open one when the page has any).</summary>
public static class SoakMapPresses
{
    public static void Press(HeadlessHost host, LevelMapBase map, Random random)
    {
        switch (random.Next(4))
        {
            case 0: map.OnPageArrowClick(random.Next(2) == 0); break;
            case 1: host.PressKey(Key.Escape); break;
            default:
                var open = map.PageInView.CurrentLevelList.Where(l => l.Node.Active && !l.IsLock).ToList();
                host.Click(open.Count > 0 ? open[random.Next(open.Count)].Node : map.PageInView.CurrentLevelList[0].Node);
                break;
        }
    }
}
