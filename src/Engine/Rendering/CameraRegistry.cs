namespace Engine.Rendering;

/// <summary>The cameras and camera set-ups of one world, so lookups need not walk the scene graph.</summary>
internal sealed class CameraRegistry
{
    public readonly List<Camera> Cameras = new();
    public readonly List<CameraSetup> Setups = new();
    private long _activations;

    public long NextActivation() => ++_activations;

    /// <summary>The shown, enabled set-up of highest priority; among equals, the one shown or enabled last.</summary>
    public CameraSetup? BestSetup()
    {
        CameraSetup? best = null;
        foreach (var s in Setups)
        {
            if (!s.IsLive) continue;
            if (best == null || s.Priority > best.Priority || (s.Priority == best.Priority && s.ActivatedAt > best.ActivatedAt))
                best = s;
        }
        return best;
    }
}
