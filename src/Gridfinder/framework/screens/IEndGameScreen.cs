namespace Corvel;

/// <summary>The end-of-level screen the screen manager hands over to when a level is won.</summary>
public interface IEndGameScreen
{
    void ShowEndScreen();
}
