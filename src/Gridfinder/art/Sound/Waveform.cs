/*
 * Selects the shape of ToneInstrument's main and twin oscillators; its sub-octave stays Sine.
 */
namespace Gridfinder.Art.Sound;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
