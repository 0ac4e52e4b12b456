namespace DinoDeck.Content;

/// <summary>
/// Attack-decay-sustain-release loudness curve in seconds (sustain is a level 0..1). The
/// attack rises linearly; decay and release fall exponentially, as struck and plucked things
/// do, and the release ends on exact silence so no clip ends in a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>
    /// A struck sound: instant rise, falls away over <paramref name="decay"/> however briefly
    /// the note is held, as a bell or a drum does.
    /// </summary>
    public static Envelope Hit(float decay, float attack = 0.002f) => new(attack, decay, 0f, decay);

    /// <summary>A held note with a soft edge, for leads and pads.</summary>
    public static Envelope Held(float attack, float release, float sustain = 0.8f, float decay = 0.1f) =>
        new(attack, decay, sustain, release);

    /// <summary>The level <paramref name="t"/> seconds in, for a note held <paramref name="heldSeconds"/>.</summary>
    public float LevelAt(float t, float heldSeconds)
    {
        if (t < 0) return 0f;
        // A note let go during its attack still finishes the attack, so even a tap is heard.
        float gate = Math.Max(heldSeconds, Attack);
        if (t < gate) return HeldLevel(t);
        float release = Math.Max(Release, 1e-4f);
        float r = t - gate;
        if (r >= release) return 0f;
        // Exponential fall, pulled down to exact silence at the end of the release.
        return HeldLevel(gate) * MathF.Exp(-4f * r / release) * (1f - r / release);
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        // Decay gets within 1 % of the sustain level in the given time.
        return Sustain + (1 - Sustain) * MathF.Exp(-5f * (t - Attack) / Math.Max(Decay, 1e-4f));
    }
}
