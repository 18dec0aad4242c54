using System.Globalization;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>One level button on a map page: its number, its stars and a lock over it while it cannot be chosen.</summary>
public sealed class LevelButton
{
    public static readonly Rgba LockGrey = new(137, 137, 137);

    private readonly SoundPlayer _sound;

    public LevelButton(Node node, Label levelText, Image[] starList, Image block, SoundPlayer sound)
    {
        _sound = sound;
        Node = node;
        LevelText = levelText;
        StarList = starList;
        Block = block;
        node.Button!.Click += OnThisLevelClick;
    }

    public Node Node { get; }
    public Label LevelText { get; }
    public Image[] StarList { get; }
    public Image Block { get; }

    /// <summary>The map the button lies on; set when the map takes its pages.</summary>
    public LevelMapBase? Map { get; set; }

    /// <summary>Global 0-based level index of this button.</summary>
    public int Level { get; private set; }
    public bool IsLock { get; private set; }
    public int Star { get; private set; }
    public LevelRecord? mapData { get; private set; }

    public void InitData(LevelRecord record, int level)
    {
        mapData = record;
        Level = level;
        Star = record.Star;
        IsLock = record.IsLock;
        LevelText.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < StarList.Length; i++) StarList[i].Tint = Rgba.White.WithAlpha(i < Star ? (byte)255 : (byte)0);
        Block.Tint = LockGrey.WithAlpha(IsLock ? (byte)255 : (byte)0);
    }

    public void OnThisLevelClick()
    {
        _sound.PlayButton(true);
        if (IsLock || mapData == null || Map == null) return;
        Map.AcceptsSwipes = false;
        Map.PlayLevel(this);
        Map.AcceptsSwipes = true;
    }
}
