using System.Globalization;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>One map page: the map's number and a button per level; buttons past the map's records are switched off.</summary>
public sealed class MapPage(Node node, Label level, List<LevelButton> levels, int levelPerMap)
{
    public Node Node { get; } = node;
    public Label Level { get; } = level;
    public List<LevelButton> CurrentLevelList { get; } = levels;

    /// <summary>The map number shown.</summary>
    public int Map { get; private set; }

    public void InitData(int map, IReadOnlyList<LevelRecord> records)
    {
        Map = map;
        Level.Text = map.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < CurrentLevelList.Count; i++)
        {
            var button = CurrentLevelList[i];
            button.Node.Active = i < records.Count;
            if (i < records.Count) button.InitData(records[i], i + levelPerMap * (map - 1));
        }
    }
}
