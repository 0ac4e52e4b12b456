
namespace Brackwater;

/// <summary>Tells the audio-ad service when the app pauses and resumes, so an ad does not play on in the background.</summary>
internal sealed class AudioAdPauseForwarder : Behaviour
{
    public const string ObjectName = "BrackwaterAudioAdService";

    private IAudioAdService? _service;

    public static void Attach(World world, IAudioAdService service)
    {
        var holder = world.CreateObject(ObjectName);
        holder.SurvivesSceneChange = true;
        holder.AddComponent<AudioAdPauseForwarder>()._service = service;
    }

    protected override void OnApplicationPause(bool paused)
    {
        LumoraLogger.Info($"AudioAd OnApplicationPause({(paused ? "True" : "False")})");
        _service?.OnApplicationPause(paused);
    }
}
