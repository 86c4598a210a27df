using System.Globalization;
using System.Numerics;
using Lumadrift.Export;
using Lumadrift.Shell;

namespace Lumadrift.Card;

/// <summary>One card file in the card folder.</summary>
public sealed record CardFileEntry(string Path, string Name, DateTime Written, bool Animated);

/// <summary>
/// "내 카드": the cards in the card folder, newest first, two a row, each tile showing the card's picture and
/// when it was saved; a tap opens the card. Only the rows in view have tiles (a small pool moved as the list
/// scrolls), and pictures are made in the background, so hundreds of cards scroll as smoothly as ten. The
/// folder button shows the folder in the system's file manager; the back key or the close button leave.
/// </summary>
public sealed class MyCards : Component
{
    /// <summary>Tiles a row on the portrait screen; a wider list takes as many as fit, up to <see cref="MostColumns"/>.</summary>
    public const int Columns = 2;

    public const int MostColumns = 4;
    public const int TileWidth = 125;

    /// <summary>The picture's margin on its tile: the tile is the paper mat the picture lies on.</summary>
    public const int MatMargin = 3;

    public const int ThumbWidth = TileWidth - (2 * MatMargin);
    public const int ThumbHeight = 66;
    public const int TileHeight = MatMargin + ThumbHeight + 16;
    public const int Gap = 6;
    public const int RowHeight = TileHeight + Gap;

    public const string EmptyText = "아직 저장한 카드가 없어요.\n카드를 꾸미고 PNG나 GIF로 저장해보세요.";

    private readonly List<CardFileEntry> entries = [];
    private readonly List<SceneObject> tiles = [];
    private int firstRow = -1;

    public ScrollView? View;
    public SceneObject? Content;
    public TextLabel? EmptyLabel;
    public TextLabel? CountLabel;

    /// <summary>The quit confirmation that the back key would otherwise raise over the list.</summary>
    public SceneObject? QuitM;

    public CardOpener? Opener { get; set; }

    public CardThumbnails? Thumbnails { get; set; }

    /// <summary>The card folder (empty when cards go to the media store instead).</summary>
    public Func<string>? Folder { get; set; }

    /// <summary>Shows the card folder in the system's file manager (the still save's own folder button).</summary>
    public Action? OpenFolder { get; set; }

    /// <summary>The cards listed, newest first.</summary>
    public IReadOnlyList<CardFileEntry> Entries => entries;

    /// <summary>The pool of tiles; tile i shows the card at <see cref="EntryOf"/>.</summary>
    public IReadOnlyList<SceneObject> Tiles => tiles;

    /// <summary>Adds a tile to the pool (the scene builder makes them); its button opens the card it shows.</summary>
    public void AddTile(SceneObject tile)
    {
        var index = tiles.Count;
        tiles.Add(tile);
        tile.GetComponent<Button>()?.AddListener(() => OpenTile(index));
    }

    /// <summary>The index of the card a tile shows, or -1 when the tile shows none.</summary>
    public int EntryOf(int tile) => firstRow < 0 ? -1 : (firstRow * ColumnsShown) + tile < entries.Count ? (firstRow * ColumnsShown) + tile : -1;

    /// <summary>Tiles a row at the list's width now.</summary>
    public int ColumnsShown => Math.Clamp((int)((ListWidth - Gap) / (TileWidth + Gap)), 1, MostColumns);

    private float ListWidth => View?.Owner.Size.X is > 0 and var w ? w : Scene.Ui.Width;

    /// <summary>Lists the card folder again and shows its top.</summary>
    public void Refresh()
    {
        entries.Clear();
        entries.AddRange(List(Folder?.Invoke() ?? ""));
        Content?.LocalPosition = Vector3.Zero;
        Relayout();

        EmptyLabel?.Owner.SetActive(entries.Count == 0);
        if (CountLabel is not null)
        {
            CountLabel.Text = entries.Count == 0 ? "" : entries.Count.ToString(CultureInfo.InvariantCulture) + "장";
        }

    }

    /// <summary>Lays the tiles out again for the list's size now (after the screen was laid out for another shape).</summary>
    public void Relayout()
    {
        var rows = (entries.Count + ColumnsShown - 1) / ColumnsShown;
        Content?.Size = new Vector2(ListWidth, Math.Max(rows * RowHeight, 1));
        firstRow = -1;
        Layout();
    }

    /// <summary>Opens the card at that index of <see cref="Entries"/>.</summary>
    public void OpenCard(int index)
    {
        if (index >= 0 && index < entries.Count)
        {
            Opener?.Open(entries[index].Path);
        }
    }

    /// <summary>The folder button.</summary>
    public void ShowFolder() => OpenFolder?.Invoke();

    public void Close() => Owner.Hide();

    /// <summary>The card files of a folder, newest first; a folder that cannot be read lists nothing.</summary>
    public static List<CardFileEntry> List(string folder)
    {
        var list = new List<CardFileEntry>();
        if (folder.Length == 0)
        {
            return list;
        }

        try
        {
            var dir = new DirectoryInfo(folder);
            if (!dir.Exists)
            {
                return list;
            }

            foreach (var file in dir.EnumerateFiles())
            {
                var ext = file.Extension.ToLowerInvariant();
                if (ext is ".png" or ".gif" && !CardFileWriter.IsTemporaryName(file.Name))
                {
                    list.Add(new CardFileEntry(file.FullName, file.Name, file.LastWriteTimeUtc, ext == ".gif"));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return list;
        }

        list.Sort((a, b) => b.Written != a.Written ? b.Written.CompareTo(a.Written) : string.CompareOrdinal(b.Name, a.Name));
        return list;
    }

    protected override void Awake()
    {
        if (Thumbnails is not null)
        {
            Thumbnails.Arrived += () => firstRow = -1;
        }
    }

    protected override void OnEnable()
    {
        QuitM?.Hide();
        Refresh();
    }

    protected override void Update()
    {
        // The back key leaves the list.
        if (BackKey.Closes(World, QuitM, Close))
        {
            return;
        }

        Layout();
    }

    // Puts the pool's tiles on the rows in view; a tile past the last card is hidden.
    private void Layout()
    {
        var offset = View?.Offset.Y ?? 0f;
        var row = Math.Max(0, (int)(offset / RowHeight));
        if (row == firstRow)
        {
            return;
        }

        firstRow = row;
        var columns = ColumnsShown;

        // A list wider than its tiles centres them; the portrait list keeps its left margin.
        var spare = (int)ListWidth - ((columns * (TileWidth + Gap)) + Gap);
        var left = Gap + (spare > Gap ? spare / 2 : 0);
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            var index = EntryOf(i);
            if (index < 0)
            {
                tile.Hide();
                continue;
            }

            var r = firstRow + (i / columns);
            var x = left + ((i % columns) * (TileWidth + Gap));
            tile.LocalPosition = new Vector3(x, r * RowHeight, 0);
            tile.Show();
            var entry = entries[index];
            if (tile.Find("Thumb")?.GetComponent<Image>() is { } picture)
            {
                picture.Sprite = Thumbnails?.For(entry.Path, entry.Written);
            }

            if (tile.Find("When")?.GetComponent<TextLabel>() is { } when)
            {
                when.Text = entry.Written.ToLocalTime().ToString("MM.dd HH:mm", CultureInfo.InvariantCulture) + (entry.Animated ? " GIF" : " PNG");
            }
        }
    }

    private void OpenTile(int tile) => OpenCard(EntryOf(tile));
}
