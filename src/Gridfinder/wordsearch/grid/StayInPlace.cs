using Gridfinder.Engine.Core;

namespace Corvel.WordSearch;

/// <summary>Keeps an object where it first stood while its parent moves, so a caption on the moving tutorial hand stays readable.</summary>
public sealed class StayInPlace : MonoBehaviour
{
    private System.Numerics.Vector3 _at;
    private bool _placed;

    protected override void LateUpdate()
    {
        if (!_placed)
        {
            _at = transform.position;
            _placed = true;
            return;
        }
        transform.position = _at;
    }
}
