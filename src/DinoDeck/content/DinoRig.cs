/*
 * Resolves part names to list indices in the constructor and only hands them out afterwards. A
 * negative index means the part is absent: body and head must exist, missing arms and legs are
 * left out, and Neck, Jaw and a leg's Lower are stored as found.
 */
namespace DinoDeck.Content;

/// <summary>The animated roles of a model's parts, found once by name so sampling a clip does no lookups.</summary>
internal sealed class DinoRig
{
    public DinoRig(DinoModel model)
    {
        Body = model.IndexOf("body");
        Neck = model.IndexOf("neck");
        Head = model.IndexOf("head");
        Jaw = model.IndexOf("jaw");
        if (Body != 0 || Head < 0) throw new ArgumentException("a dinosaur needs a root body and a head");
        var tail = new List<int>();
        // Tail numbering starts at 1 and must have no gaps: with tail1, tail2 and tail4, the scan
        // stops at 3 and keeps two.
        for (int i = 1; model.IndexOf("tail" + i) >= 0; i++) tail.Add(model.IndexOf("tail" + i));
        Tail = tail.ToArray();
        var legs = new List<Leg>();
        foreach (var (prefix, front) in new[] { ("hind", false), ("fore", true) })
        foreach (var (side, left) in new[] { ("l", true), ("r", false) })
        {
            // The upper part decides whether a leg exists.
            int upper = model.IndexOf($"{prefix}_{side}_upper");
            if (upper >= 0) legs.Add(new Leg(upper, model.IndexOf($"{prefix}_{side}_lower"), front, left));
        }
        Legs = legs.ToArray();
        Arms = new[] { ("arm_l", true), ("arm_r", false) }
            .Select(a => (Index: model.IndexOf(a.Item1), Left: a.Item2)).Where(a => a.Index >= 0).ToArray();
    }

    public int Body { get; }
    public int Neck { get; }
    public int Head { get; }
    public int Jaw { get; }
    public int[] Tail { get; }
    public Leg[] Legs { get; }
    public (int Index, bool Left)[] Arms { get; }

    internal readonly record struct Leg(int Upper, int Lower, bool Front, bool Left);
}
