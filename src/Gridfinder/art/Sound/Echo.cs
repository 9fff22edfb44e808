namespace Gridfinder.Art.Sound;

/// <summary>A feedback delay whose repeats alternate sides and darken as they fade.</summary>
public sealed class Echo(int sampleRate, double delaySeconds, float feedback = 0.35f, float cutoff = 3500f)
{
    private readonly int _delay = Math.Max(1, (int)(delaySeconds * sampleRate));

    /// <summary>Adds the echoes of a stereo buffer's mono sum at <paramref name="mix"/>, ping-ponging left and right.</summary>
    public void Process(SoundBuffer buffer, float mix)
    {
        if (buffer.Channels != 2)
        {
            throw new ArgumentException("The echo writes a stereo buffer", nameof(buffer));
        }
        var lineLeft = new float[_delay];
        var lineRight = new float[_delay];
        var toneLeft = new OnePoleLowPass(cutoff, sampleRate);
        var toneRight = new OnePoleLowPass(cutoff, sampleRate);
        var fb = Math.Clamp(feedback, 0f, 0.95f);
        var index = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var input = (buffer.Left[i] + buffer.Right[i]) * 0.5f;
            var outLeft = lineLeft[index];
            var outRight = lineRight[index];
            // Each side feeds the other, so a repeat lands on the opposite side of the one before.
            lineLeft[index] = toneLeft.Process(input + outRight * fb);
            lineRight[index] = toneRight.Process(outLeft * fb);
            buffer.Left[i] += outLeft * mix;
            buffer.Right[i] += outRight * mix;
            if (++index == _delay)
            {
                index = 0;
            }
        }
    }
}
