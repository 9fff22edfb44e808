/*
 * Works out which run of five a level number falls in and gives each cell its number, state and
 * sprites. RefreshView lays the cells out at once and pops the marker in after a delay, while
 * AnimateToLevel animates the cells and slides the marker from where it stands. Both rely on
 * BlockStart and GetIndicators, and no level is kept between calls, so the caller passes it each
 * time.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.Tweening;

namespace Gridfinder.Campaign;

/// <summary>Shows the block of five levels the player is in, the done ones filled, a marker on the current one, boss levels marked.</summary>
/// <remarks>The marker and the cells share a parent, so the marker follows a cell by matching its local x.</remarks>
public sealed class LevelProgIndicatorController : MonoBehaviour
{
    public const int BlockSize = 5;
    public const float SelectorShowDelay = 0.4f;
    public const float SelectorShowDuration = 0.25f;
    public const float SelectorMoveDuration = 0.3f;

    public LevelProgIndicatorCell[] _cells = [];
    public Transform? _selector;
    public Ease _selectorEase = Ease.OutCubic;
    public List<Sprite> _spriteIndicators = [];

    /// <summary>The first level number of the block that holds <paramref name="level"/> (1–5, 6–10, …).</summary>
    public static int BlockStart(int level)
    {
        // Level 7 leaves 2 and gives 7 - 2 + 1 = 6. Level 10 leaves 0 and needs the other branch,
        // 10 - 4 = 6, or it would open the next block at 11.
        var r = level % BlockSize;
        return r != 0 ? level - r + 1 : level - (BlockSize - 1);
    }

    public void RefreshView(int level, IReadOnlyList<Indicator>? rules)
    {
        var first = BlockStart(level);
        for (var i = 0; i < _cells.Length; i++)
        {
            var number = first + i;
            var cell = _cells[i];
            if (number == level && _selector is not null)
            {
                var selector = _selector;
                selector.KillTweens();
                selector.localScale = new Vector3(0f, 0f, 1f);
                Tween.Delay(SelectorShowDelay, () =>
                {
                    // The delay outlasts this call, so the marker or cell may have been destroyed
                    // by now.
                    if (!selector.IsAlive || !cell.IsAlive)
                    {
                        return;
                    }
                    // The cell's x is read only now, so a layout change during the delay is still
                    // followed.
                    selector.localPosition = selector.localPosition with { X = cell.transform.localPosition.X };
                    selector.TweenScale(Vector3.One, SelectorShowDuration);
                }, unscaled: true).SetTarget(selector);
            }
            cell.SetCell(number, number == level, number < level, false, GetIndicators(number, rules));
        }
    }

    public void AnimateToLevel(int level, IReadOnlyList<Indicator>? rules)
    {
        var first = BlockStart(level);
        for (var i = 0; i < _cells.Length; i++)
        {
            var number = first + i;
            var cell = _cells[i];
            if (number == level && _selector is not null)
            {
                // Going from 5 to 6 renumbers the cells to 6–10, so the marker slides back to the
                // first cell.
                _selector.TweenLocalMoveX(cell.transform.localPosition.X, SelectorMoveDuration).SetEase(_selectorEase);
            }
            cell.SetCell(number, number == level, number < level, true, GetIndicators(number, rules));
        }
    }

    public List<Sprite?> GetIndicators(int level, IReadOnlyList<Indicator>? rules)
    {
        var sprites = new List<Sprite?>();
        if (rules is null)
        {
            return sprites;
        }
        foreach (var rule in rules)
        {
            if (rule.Matches(level))
            {
                // A missing sprite is added as null, keeping one entry per matching rule; SetCell
                // then disables that slot's image.
                sprites.Add(_spriteIndicators.FirstOrDefault(s => s.name == rule.id));
            }
        }
        return sprites;
    }
}
