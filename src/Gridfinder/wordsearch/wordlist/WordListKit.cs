/*
 * Creates the node tree that WordList and WordListItem drive during play. Build puts the list, its
 * fader and a vertical layout on the given area, adds the rows, and has Entry fill them with items
 * whose child nodes are wired into the item's fields. The entries start hidden; WordList.Setup
 * later switches on as many as the board has words, and WordListRowPadding keeps a partly filled
 * row in column.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Effects;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordSearch;

/// <summary>Builds the word list in the game's look: three rows of three entries, each a word that turns into a coloured chip when found.</summary>
public static class WordListKit
{
    /// <summary>
    /// WordList.AddEntry switches the rows on at the literal positions 3 and 6, so this value has
    /// to agree with them. With 2 per row, the third word would land in the second row, which stays
    /// hidden until the fourth word.
    /// </summary>
    public const int EntriesPerRow = 3;
    /// <summary>
    /// Three rows of three give nine items, and AddEntry leaves out a tenth word with a warning. A
    /// fourth row would also need its own field in WordList, since Clear hides just the second and
    /// third.
    /// </summary>
    public const int RowCount = 3;

    /// <summary>Fills <paramref name="area"/> with the list; call <see cref="WordList.Initialize"/> (the game manager does) before the first board.</summary>
    public static WordList Build(UiNode area, float rowHeight = 84f, float spacing = 16f)
    {
        var list = area.Go.AddComponent<WordList>();
        list.wordListFader = area.Go.AddComponent<CanvasGroup>();
        area.With<VerticalLayoutGroup>(v =>
        {
            v.spacing = spacing;
            v.childAlignment = TextAnchor.MiddleCenter;
            v.childControlHeight = true;
            v.childControlWidth = true;
            v.childForceExpandHeight = false;
            v.childForceExpandWidth = true;
        });
        for (var r = 0; r < RowCount; r++)
        {
            var row = Ui.Node($"Row{r + 1}", area).LayoutSize(preferredHeight: rowHeight, flexibleHeight: 0f);
            row.With<HorizontalLayoutGroup>(h =>
            {
                h.spacing = spacing;
                h.childAlignment = TextAnchor.MiddleCenter;
                h.childControlHeight = true;
                h.childControlWidth = true;
                h.childForceExpandHeight = true;
                // Stretching makes the active entries share the full row width, so a lone word
                // would span the row without the padding component added below.
                h.childForceExpandWidth = true;
            });
            // Worked through for a row 932 wide with spacing 16: a column is (932 - 32) / 3 = 300,
            // and one active entry gets 316 of padding on both sides, which leaves it 300.
            row.With<WordListRowPadding>(p => p.entriesPerRow = EntriesPerRow);
            for (var c = 0; c < EntriesPerRow; c++)
            {
                // AddEntry takes items in list order, so they must be added row by row: row 1,
                // column 2 gives index 5, the sixth word.
                list.items.Add(Entry(row, r * EntriesPerRow + c));
            }
            if (r == 1)
            {
                list.secondRow = row.Go;
            }
            else if (r == 2)
            {
                list.thirdRow = row.Go;
            }
        }
        return list;
    }

    private static WordListItem Entry(UiNode row, int index)
    {
        var entry = Ui.Node($"Word{index + 1}", row);
        var item = entry.Go.AddComponent<WordListItem>();
        // Content must stay the first child of the entry, because LetterArrived punches the scale
        // of child 0. The tip is added after it and so keeps its size during a punch.
        var content = Ui.Node("Content", entry).Fill();
        Ui.Node("Back", content).Fill(4f, 6f, 4f, 6f).With<Image>(i =>
        {
            i.sprite = Sprites.Pill;
            i.type = Image.Type.Sliced;
            i.color = Palette.Panel.WithAlpha(0.7f);
            i.raycastTarget = false;
        });
        // No colour is set here; SetFound supplies it before showing the pill.
        Ui.Node("Found", content).Fill(4f, 6f, 4f, 6f).With<Image>(out var found, i =>
        {
            i.sprite = Sprites.Pill;
            i.type = Image.Type.Sliced;
            i.raycastTarget = false;
        });
        Ui.Node("Word", content).Fill(14f, 0f, 14f, 0f).With<Text>(out var text, t =>
        {
            t.font = FontLibrary.Default.Bold;
            t.fontSize = TypeScale.WordList;
            // WordListItem.Setup remembers this colour on its first call and restores it for later
            // boards, so it has to be set before then.
            t.color = Palette.TextDark;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
            t.horizontalOverflow = HorizontalWrapMode.Overflow;
            t.resizeTextForBestFit = true;
            t.resizeTextMinSize = 22;
            t.resizeTextMaxSize = TypeScale.WordList;
        });
        Ui.Node("Particle", content).Anchor(Pin.Center, 10f, 10f).With<UIParticleEmitter>(out var sparkle, p =>
        {
            p.sprite = Sprites.Sparkle;
            p.maxParticles = 60;
            p.raycastTarget = false;
            p.palette = [Color.white, Palette.Accent, Palette.CoinShine];
            p.settings = new ParticleSettings
            {
                lifetimeMin = 0.35f,
                lifetimeMax = 0.7f,
                speedMin = 120f,
                speedMax = 320f,
                spread = 360f,
                gravity = new Vector2(0f, -300f),
                sizeMin = 14f,
                sizeMax = 28f,
                endSize = 0.1f,
                spinMin = -200f,
                spinMax = 200f,
                startColor = Color.white,
                endColor = Color.white.WithAlpha(0f),
                area = new Vector2(160f, 40f),
            };
        });
        item.wordText = text;
        item.foundIndicator = found;
        item.foundTextColor = Palette.TextLight;
        item.particle = sparkle.gameObject;
        found.gameObject.SetActive(false);
        // WordList.Setup masks words from the start of the board, so a board with any mystery word
        // has one in entry 0. The other items leave the field null, which WordListItem checks for.
        if (index == 0)
        {
            var tip = Ui.Node("MysteryTip", entry).Anchor(Pin.TopLeft, 52f, 52f, -6f, 22f);
            tip.With<Image>(i =>
            {
                i.sprite = Sprites.Circle;
                i.color = Palette.Accent;
                i.raycastTarget = false;
            });
            Ui.Node("Icon", tip).Fill().Label(Icons.Info, 40f, Palette.TextDark, TextAnchor.MiddleCenter, FontLibrary.Default.Icons);
            item.misteryWordTutorial = tip.Go;
            tip.Go.SetActive(false);
        }
        entry.Go.SetActive(false);
        return item;
    }
}
