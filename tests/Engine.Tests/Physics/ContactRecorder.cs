using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact notification it gets as "Kind:OtherName".</summary>
public sealed class ContactRecorder : Behaviour
{
    public List<string> Events { get; } = new();

    protected override void OnTriggerEnter(Collider other) => Events.Add("TriggerEnter:" + other.Name);
    protected override void OnTriggerStay(Collider other) => Events.Add("TriggerStay:" + other.Name);
    protected override void OnTriggerExit(Collider other) => Events.Add("TriggerExit:" + other.Name);
    protected override void OnCollisionEnter(Collision collision) => Events.Add("CollisionEnter:" + collision.Other.Name);
    protected override void OnCollisionExit(Collision collision) => Events.Add("CollisionExit:" + collision.Other.Name);

    /// <summary>The events with runs of repeated stays folded into one, so orders read plainly.</summary>
    public List<string> Folded()
    {
        var folded = new List<string>();
        foreach (var e in Events)
            if (folded.Count == 0 || folded[^1] != e || !e.Contains("Stay")) folded.Add(e);
        return folded;
    }
}
