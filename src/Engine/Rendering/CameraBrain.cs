
namespace Engine.Rendering;

/// <summary>
/// Drives the camera it sits on from the <see cref="CameraSetup"/>s of the world: each late step it follows
/// the winning set-up, and when the winner changes it blends position, rotation and field of view from where
/// the camera is to the new set-up over <see cref="BlendTime"/> seconds, easing in and out. A change in the
/// middle of a blend starts a new blend from wherever the camera is, so the view never jumps.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private Vector3 _fromPosition;
    private Quaternion _fromRotation = Quaternion.Identity;
    private float _fromFov;
    private float _elapsed;
    private float _duration;

    // Frame times are sums of float steps; a 0.5 s blend must end on frame 30 at 60 fps, not 31.
    private const float TimeEpsilon = 1e-5f;

    public float BlendTime { get; set; } = 1f;

    /// <summary>Blend in real time, so a paused game (speed 0) still moves the camera.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The set-up the camera follows or blends toward.</summary>
    public CameraSetup? ActiveSetup { get; private set; }

    public bool IsBlending => ActiveSetup != null && _elapsed < _duration - TimeEpsilon;

    /// <summary>0 at the start of a blend, 1 when the camera sits on its set-up.</summary>
    public float BlendProgress => _duration <= 0f ? 1f : Math.Clamp(_elapsed / _duration, 0f, 1f);

    /// <summary>Jumps to the current winning set-up at once (a scene start, a hard cut).</summary>
    public void Cut()
    {
        ActiveSetup = World.Cameras.BestSetup();
        _elapsed = _duration = 0f;
        Apply();
    }

    protected override void LateUpdate()
    {
        var best = World.Cameras.BestSetup();
        if (best == null) return; // no set-up shown: leave the camera where it is
        if (best != ActiveSetup)
        {
            bool first = ActiveSetup == null && _duration == 0f && _elapsed == 0f;
            _fromPosition = Transform.Position;
            _fromRotation = Transform.Rotation;
            _fromFov = GetComponent<Camera>()?.FieldOfView ?? best.FieldOfView;
            ActiveSetup = best;
            _elapsed = 0f;
            _duration = first ? 0f : MathF.Max(0f, BlendTime);
            // The blend starts from this frame's pose; time starts counting from the next frame.
            if (_duration > 0f) return;
        }
        else
        {
            _elapsed += UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        }
        Apply();
    }

    private void Apply()
    {
        var target = ActiveSetup;
        if (target == null) return;
        var camera = GetComponent<Camera>();
        if (_elapsed >= _duration - TimeEpsilon)
        {
            Transform.Position = target.Position;
            Transform.Rotation = target.Rotation;
            if (camera != null) camera.FieldOfView = target.FieldOfView;
            return;
        }
        float t = _elapsed / _duration;
        float e = t * t * (3f - 2f * t);
        Transform.Position = Vector3.Lerp(_fromPosition, target.Position, e);
        Transform.Rotation = Quaternion.Slerp(_fromRotation, target.Rotation, e);
        if (camera != null) camera.FieldOfView = _fromFov + (target.FieldOfView - _fromFov) * e;
    }
}
