using System.Numerics;
using Gridfinder.Engine.Core;

namespace Vexa;

/// <summary>One section of the map with its run of level buttons, placed along its curve.</summary>
public sealed class Biome : MonoBehaviour
{
    public LevelButton? levelButtonPrefab;
    private int _buttonCount;
    public List<LevelButton> levelButtons = [];
    public bool snapButtonsToCurve = true;
    public bool snapButtonsToCurveOld = true;
    public List<Vector2> buttonPositions = [];
    public SceneCurve? curve;

    public int buttonCount
    {
        get => _buttonCount;
        set => _buttonCount = Math.Max(0, value);
    }

    /// <summary>Makes the biome's buttons from its template, spread evenly along its curve from its start.</summary>
    public void CreateButtons(Transform parent)
    {
        if (levelButtonPrefab is null)
        {
            return;
        }
        for (var i = 0; i < buttonCount; i++)
        {
            var button = Instantiate(levelButtonPrefab.gameObject, parent, false).GetComponent<LevelButton>()!;
            button.gameObject.name = "Level";
            button.gameObject.SetActive(true);
            var t = buttonCount == 1 ? 0.5f : (i + 0.5f) / buttonCount;
            var p = snapButtonsToCurve && curve is not null ? curve.PointAtLength(t) : Vector3.Zero;
            ((RectTransform)button.transform).anchoredPosition = new Vector2(p.X, p.Y);
            buttonPositions.Add(new Vector2(p.X, p.Y));
            levelButtons.Add(button);
        }
    }
}
