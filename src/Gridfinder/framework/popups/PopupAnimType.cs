/*
 * Selects a popup's entry animation; without an animContainer, Zoom plays as Fade.
 */
namespace Corvel;

public enum PopupAnimType
{
    Fade = 0,
    Zoom = 1,
}
