namespace Engine.Audio;

/// <summary>One sounding clip of a source: its main clip or one of its one-shots.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(int id, AudioClip clip, float scale, bool loop)
    {
        Id = id;
        Clip = clip;
        Scale = scale;
        Loop = loop;
    }

    public int Id { get; }
    public AudioClip Clip { get; }
    public float Scale { get; }
    public bool Loop { get; }
    public double Position { get; private set; }

    /// <summary>Moves the play position on; false once a non-looping clip has run out.</summary>
    public bool Advance(double seconds)
    {
        double length = Clip.Length;
        Position += seconds;
        if (!Loop) return Position < length;
        if (length <= 0) return false;
        if (Position >= length) Position %= length;
        return true;
    }
}
