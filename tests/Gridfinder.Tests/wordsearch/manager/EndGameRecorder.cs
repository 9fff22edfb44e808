/*
 * Counts calls to ShowEndScreen, so a test can tell one completion from none or two.
 */
using Corvel;

namespace Gridfinder.Tests.WordSearch.Manager;

public sealed class EndGameRecorder : IEndGameScreen
{
    public int shown;

    public void ShowEndScreen() => shown++;
}
