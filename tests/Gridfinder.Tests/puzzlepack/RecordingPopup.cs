/*
 * Keeps the arguments of its latest showing for tests to check.
 */
using Corvel;

namespace Gridfinder.Tests.PuzzlePack;

public sealed class RecordingPopup : Popup
{
    public object?[]? received;

    protected override void OnShowing(object?[]? inData) => received = inData;
}
