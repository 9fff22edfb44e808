using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>
/// Shows <see cref="dim"/> exactly while <see cref="source"/> is shown, so a dimming that lives inside one screen also
/// covers parts drawn outside it (a header on the canvas), and the whole window dims alike.
/// </summary>
public sealed class DimFollower : MonoBehaviour
{
    public GameObject? source;
    public GameObject? dim;

    protected override void LateUpdate()
    {
        if (dim is not null)
        {
            var shown = source is not null && source.activeInHierarchy;
            if (dim.activeSelf != shown)
            {
                dim.SetActive(shown);
            }
        }
    }
}
