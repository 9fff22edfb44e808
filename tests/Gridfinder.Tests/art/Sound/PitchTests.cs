/*
 * Checks note numbers against known frequencies and scale degrees against note numbers, including
 * negative degrees.
 */
using Gridfinder.Art.Sound;

namespace Gridfinder.Tests.Art.Sound;

public sealed class PitchTests
{
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(60, 261.626f)]
    public void Note_numbers_give_equal_tempered_frequencies(int note, float hertz)
    {
        Assert.Equal(hertz, Pitch.Frequency(note), 0.01f);
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(4, 69)]
    [InlineData(5, 72)]
    [InlineData(-1, 57)]
    [InlineData(-5, 48)]
    public void Scale_degrees_wrap_into_octaves(int degree, int note)
    {
        // The scale has five notes, so degree 5 is 60 + 12 = 72, and degree -1 is the top note one
        // octave down, 69 - 12 = 57.
        Assert.Equal(note, Pitch.ScaleNote(60, Pitch.MajorPentatonic, degree));
    }
}
