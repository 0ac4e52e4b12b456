using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>
/// Remembers which collider pairs touched in the last step, turns this step's overlaps into enter, stay and
/// exit notifications, and delivers them once the step's bookkeeping is done, so game code reacting to a
/// contact (creating or hiding objects) never disturbs the pass that found it.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, Contact> _active = new();
    private readonly Stack<Contact> _pool = new();
    private readonly List<Contact> _ended = new();
    private readonly List<ContactEvent> _events = new();
    private int _stamp;

    public int Count => _active.Count;

    public void BeginStep() => _stamp++;

    /// <summary>Records that two colliders overlap now; <paramref name="normal"/> points from a to b.</summary>
    public void Touch(Collider a, Collider b, Vector3 normal, Vector3 point, bool isTrigger)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            normal = -normal;
        }
        long key = ((long)a.Id << 32) | (uint)b.Id;
        if (_active.TryGetValue(key, out var contact))
        {
            contact.Stamp = _stamp;
            if (contact.IsTrigger == isTrigger)
            {
                if (isTrigger) _events.Add(new ContactEvent(ContactEventKind.Stay, contact));
                return;
            }
            // The pair switched between trigger and solid: end the old kind of contact and start the new one.
            _events.Add(new ContactEvent(ContactEventKind.Exit, contact));
            _active.Remove(key);
            _ended.Add(contact);
        }
        contact = _pool.Count > 0 ? _pool.Pop() : new Contact();
        contact.A = a;
        contact.B = b;
        contact.IsTrigger = isTrigger;
        contact.Stamp = _stamp;
        if (isTrigger)
        {
            contact.ForA = contact.ForB = null;
        }
        else
        {
            var va = a.Body?.Velocity ?? Vector3.Zero;
            var vb = b.Body?.Velocity ?? Vector3.Zero;
            contact.ForA = new Collision(a, b, -normal, point, va - vb);
            contact.ForB = new Collision(b, a, normal, point, vb - va);
        }
        _active.Add(key, contact);
        _events.Add(new ContactEvent(ContactEventKind.Enter, contact));
    }

    /// <summary>Pairs not touched this step have ended, including those whose collider was hidden or removed.</summary>
    public void EndStep()
    {
        foreach (var (key, contact) in _active)
        {
            if (contact.Stamp == _stamp) continue;
            _events.Add(new ContactEvent(ContactEventKind.Exit, contact));
            _active.Remove(key);
            _ended.Add(contact);
        }
    }

    public void Dispatch()
    {
        // Index loop: a handler may not add events, but it must not be able to break the enumeration either.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var c = e.Contact;
            Deliver(e.Kind, c.IsTrigger, c.A, c.B, c.ForA);
            Deliver(e.Kind, c.IsTrigger, c.B, c.A, c.ForB);
        }
        _events.Clear();
        foreach (var c in _ended)
        {
            c.A = c.B = null!;
            c.ForA = c.ForB = null;
            _pool.Push(c);
        }
        _ended.Clear();
    }

    private static void Deliver(ContactEventKind kind, bool trigger, Collider self, Collider other, Collision? collision)
    {
        var obj = self.GameObject;
        CallOn(obj, kind, trigger, other, collision);
        // A child collider's contacts also reach the body it belongs to, like one compound shape.
        var bodyObj = self.Body?.GameObject;
        if (bodyObj != null && bodyObj != obj) CallOn(bodyObj, kind, trigger, other, collision);
    }

    private static void CallOn(GameObject obj, ContactEventKind kind, bool trigger, Collider other, Collision? collision)
    {
        if (obj.IsRemoved || !obj.ActiveInHierarchy) return;
        var components = obj.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            if (b.IsRemoved || !b.Awoken || !b.Enabled || !obj.ActiveInHierarchy) continue;
            try
            {
                switch (kind)
                {
                    case ContactEventKind.Enter when trigger: b.CallOnTriggerEnter(other); break;
                    case ContactEventKind.Stay when trigger: b.CallOnTriggerStay(other); break;
                    case ContactEventKind.Exit when trigger: b.CallOnTriggerExit(other); break;
                    case ContactEventKind.Enter: b.CallOnCollisionEnter(collision!); break;
                    case ContactEventKind.Exit: b.CallOnCollisionExit(collision!); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{b.GetType().Name}.{(trigger ? "OnTrigger" : "OnCollision")}{kind} on '{obj.Path}' failed: {ex}");
            }
        }
    }

    private sealed class Contact
    {
        public Collider A = null!;
        public Collider B = null!;
        public bool IsTrigger;
        public int Stamp;
        public Collision? ForA;
        public Collision? ForB;
    }

    private enum ContactEventKind : byte { Enter, Stay, Exit }

    private readonly record struct ContactEvent(ContactEventKind Kind, Contact Contact);
}
