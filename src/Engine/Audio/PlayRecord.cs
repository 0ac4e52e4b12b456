namespace Engine.Audio;

/// <summary>One voice started on a <see cref="NullAudioDevice"/>, as tests read it back.</summary>
/// <param name="Time">The audio clock (real seconds) when the voice started.</param>
public readonly record struct PlayRecord(int Voice, string ClipName, float Volume, bool Loop, double Time);
