namespace Engine.Animation;

/// <summary>Which parts of a local transform a pose entry sets.</summary>
[Flags]
public enum PoseChannels : byte
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
    All = Position | Rotation | Scale,
}
