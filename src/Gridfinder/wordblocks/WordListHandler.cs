/*
 * Lays out a level's words as rows of letter tiles and updates them during play. Initialize builds
 * the pools for letters, square placements, rows and word spacers, and has to run before Setup,
 * which draws on them. Setup clears the previous level, picks a tile size from the word count and
 * places word after word, opening a new row when the next word would pass the width. It keeps each
 * word's tiles in _words, where MarkFound and RevealLetter later look them up.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordBlocks;

/// <summary>Every word of the level as a row of letter slots, wrapped into rows, filling in as words are found or hinted.</summary>
public sealed class WordListHandler : UIComponentBase
{
    public WordLetterTile? letterTilePrefab;
    public float spaceBetweenLetters = 6;
    public float spaceBetweenWords = 40;
    public float spaceBetweenRows = 14;
    public List<TileSizeInfo> tileSizes = [];

    private ObjectPool? _letterPool;
    private ObjectPool? _placementPool;
    private ObjectPool? _rowPool;
    private ObjectPool? _spacerPool;
    /// <summary>
    /// Keys match by exact case. Each list is in letter order, so an index into it is the letter's
    /// position in the word.
    /// </summary>
    private readonly Dictionary<string, List<(RectTransform Placement, WordLetterTile Tile)>> _words = new(StringComparer.Ordinal);
    private float _tileSize;

    public float TileSize => _tileSize;

    public void Initialize()
    {
        // The letter pool doubles as the mark that setup is done, so a second call changes
        // nothing.
        if (_letterPool is not null)
        {
            return;
        }
        var rect = GetRect();
        _letterPool = new ObjectPool(letterTilePrefab!.gameObject, 1, ObjectPool.CreatePoolContainer(rect, "letter_tile_pool").transform, PoolBehaviour.DeactivateObject);
        _words.Clear();
        var layout = GetComponent<VerticalLayoutGroup>() ?? AddComponent<VerticalLayoutGroup>();
        layout.spacing = spaceBetweenRows;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = false;
        layout.childControlHeight = false;
        layout.childAlignment = TextAnchor.MiddleCenter;

        var placement = Template("tile_placement_template");
        _placementPool = new ObjectPool(placement, 1, ObjectPool.CreatePoolContainer(rect, "tile_placement_pool").transform, PoolBehaviour.DeactivateObject);

        var row = Template("tile_row_template");
        var rowLayout = row.AddComponent<HorizontalLayoutGroup>();
        rowLayout.childAlignment = TextAnchor.MiddleCenter;
        // Copied into the template once, while Setup reads the field again to decide where to
        // wrap. Set the spacing fields before Initialize so that both use the same value.
        rowLayout.spacing = spaceBetweenLetters;
        rowLayout.childForceExpandWidth = false;
        rowLayout.childForceExpandHeight = false;
        rowLayout.childControlWidth = false;
        rowLayout.childControlHeight = false;
        _rowPool = new ObjectPool(row, 1, ObjectPool.CreatePoolContainer(rect, "tile_row_pool").transform, PoolBehaviour.DeactivateObject);

        var spacer = Template("word_space_tempalte");
        ((RectTransform)spacer.transform).sizeDelta = new Vector2(spaceBetweenWords, 0);
        _spacerPool = new ObjectPool(spacer, 1, ObjectPool.CreatePoolContainer(rect, "tile_spacer_pool").transform, PoolBehaviour.DeactivateObject);
    }

    private GameObject Template(string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(GetRect(), false);
        // Inactive, so the list's layout passes over the templates that sit among its rows.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Picks the size of the entry whose word count is nearest. Counts below the smallest entry or
    /// above the largest take that end's size, and an empty table gives 50.
    /// </summary>
    public float GetTileSize(int wordCount)
    {
        var sizes = tileSizes.OrderBy(t => t.numWordsInLevel).ToList();
        for (var i = 0; i < sizes.Count; i++)
        {
            var entry = sizes[i];
            if (entry.numWordsInLevel == wordCount)
            {
                return entry.tileSizeToUse;
            }
            if (entry.numWordsInLevel > wordCount)
            {
                if (i == 0)
                {
                    return entry.tileSizeToUse;
                }
                var previous = sizes[i - 1];
                // Compares the distance to both neighbours, and a tie goes to the larger count.
                // With entries for 5 and 10 words, 7 words are 2 and 3 away and use the entry for
                // 5; 8 words use the entry for 10.
                return wordCount - previous.numWordsInLevel >= entry.numWordsInLevel - wordCount ? entry.tileSizeToUse : previous.tileSizeToUse;
            }
        }
        return sizes.Count > 0 ? sizes[^1].tileSizeToUse : 50;
    }

    public void Setup(LevelData level, LevelSaveData save)
    {
        Clear();
        // Has to come before TakeRow, which reads _tileSize for the row height.
        _tileSize = GetTileSize(level.Words.Count);
        var width = GetRect().rect.width;
        var row = TakeRow();
        var x = 0f;
        var rowHasWord = false;
        foreach (var word in level.Words)
        {
            // Four letters at size 50 with gaps of 6 take 200 + 18 = 218, or 258 with the word gap
            // of 40 when another word stands before them.
            var wordWidth = _tileSize * word.Length + spaceBetweenLetters * (word.Length - 1) + (rowHasWord ? spaceBetweenWords : 0);
            if (x + wordWidth > width)
            {
                if (rowHasWord)
                {
                    row = TakeRow();
                    x = 0;
                    rowHasWord = false;
                    // First in its new row, the word has no gap before it, so the 258 above goes
                    // back to 218.
                    wordWidth -= spaceBetweenWords;
                }
                else
                {
                    // The row is still empty, so another row would give no more room; the word is
                    // placed here all the same.
                    Debug.LogWarning($"The word \"{word}\" is to large to fit in the tileContainer using a size of {_tileSize}");
                }
            }
            else if (rowHasWord)
            {
                _spacerPool!.GetObject(row);
            }
            var tiles = new List<(RectTransform, WordLetterTile)>();
            save.listHints.TryGetValue(word, out var hinted);
            // TryGetValue leaves 0 for a word without hints, which would pass the test below for
            // the first letter, so presence is checked separately.
            var hasHint = save.listHints.ContainsKey(word);
            for (var k = 0; k < word.Length; k++)
            {
                var placement = (RectTransform)_placementPool!.GetObject(row).transform;
                placement.sizeDelta = new Vector2(_tileSize, _tileSize);
                var tile = _letterPool!.GetObject<WordLetterTile>(placement);
                var tileRect = tile.GetRect();
                tileRect.anchoredPosition = Vector2.Zero;
                tile.Setup(word[k]);
                if (save.foundWords.Contains(word))
                {
                    tile.ShowLetter();
                }
                else
                {
                    tile.HideLetter();
                    // The saved number is the last hinted index, not a count: 2 reveals letters 0,
                    // 1 and 2.
                    if (hasHint && hinted >= k)
                    {
                        tile.Reveal(false);
                    }
                }
                var size = tileRect.sizeDelta;
                // The smaller ratio keeps the tile's proportions and fits both sides: a 100 by 120
                // tile in a slot of 60 gets min(0.6, 0.5) = 0.5.
                var scale = MathF.Min(_tileSize / size.X, _tileSize / size.Y);
                tile.transform.localScale = new Vector3(scale, scale, 1);
                tiles.Add((placement, tile));
            }
            _words[word] = tiles;
            x += wordWidth;
            rowHasWord = true;
        }
    }

    private Transform TakeRow()
    {
        var row = (RectTransform)_rowPool!.GetObject(GetRect()).transform;
        row.sizeDelta = new Vector2(0, _tileSize);
        return row;
    }

    /// <summary>
    /// Returns a new list, empty for an unknown word, so MarkFound and RevealLetter do nothing for
    /// words that are not laid out.
    /// </summary>
    public List<WordLetterTile> GetWordTiles(string word) =>
        _words.TryGetValue(word, out var tiles) ? tiles.Select(t => t.Tile).ToList() : [];

    public void MarkFound(string word)
    {
        var tiles = GetWordTiles(word);
        for (var k = 0; k < tiles.Count; k++)
        {
            tiles[k].ShowFound(k);
        }
    }

    public void RevealLetter(string word, int index)
    {
        var tiles = GetWordTiles(word);
        if (index >= 0 && index < tiles.Count)
        {
            tiles[index].Reveal(true);
        }
    }

    /// <summary>
    /// Works before Initialize too, when the pools are still null. Tiles handed out earlier by
    /// GetWordTiles go back to the pool here, so callers should not hold on to them.
    /// </summary>
    public void Clear()
    {
        _letterPool?.ReturnAllObjectsToPool();
        _placementPool?.ReturnAllObjectsToPool();
        _spacerPool?.ReturnAllObjectsToPool();
        _rowPool?.ReturnAllObjectsToPool();
        _words.Clear();
    }
}
