namespace Gridfinder.Art.Sound;

/// <summary>
/// The envelope of one note as its instrument steps through it: released on the frame the gate ends, and over once
/// it has faded to silence.
/// </summary>
public struct NoteEnvelope(Adsr shape, float gate, int sampleRate)
{
    private readonly int _gateFrames = (int)(gate * sampleRate);
    private AdsrEnvelope _envelope = shape.Start(sampleRate);

    /// <summary>The level at <paramref name="frame"/>; false once the note is silent and the instrument should stop.</summary>
    /// <remarks>Frames must be asked for in order from 0, once each.</remarks>
    public bool Next(int frame, out float level)
    {
        if (frame == _gateFrames)
        {
            _envelope.NoteOff();
        }
        level = _envelope.Next();
        return !_envelope.IsDone;
    }
}
