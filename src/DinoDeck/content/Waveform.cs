namespace DinoDeck.Content;

/// <summary>Oscillator shapes of <see cref="SoundSynth"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
