using Engine.Rendering;

namespace DinoDeck.Battle;

/// <summary>
/// The "material slots" of a model. Our renderer draws one tinted mesh per <see cref="MeshRenderer"/>, so a
/// model with several materials is built as several mesh parts: slot <c>n</c> is the n-th renderer under the
/// model (its own first, then its children in order), and putting a material there sets that part's tint.
/// </summary>
public static class MaterialSlots
{
    /// <summary>Tints slot <paramref name="slot"/> of <paramref name="model"/>; a missing model or slot changes nothing.</summary>
    public static void Set(GameObject? model, int slot, Color material)
    {
        var part = Get(model, slot);
        if (part != null) part.Tint = material;
    }

    /// <summary>The renderer that is slot <paramref name="slot"/> of the model, hidden parts included; null when there is none.</summary>
    public static MeshRenderer? Get(GameObject? model, int slot)
    {
        if (model == null || model.IsRemoved || slot < 0) return null;
        var parts = model.GetComponentsInChildren<MeshRenderer>(includeHidden: true);
        return slot < parts.Count ? parts[slot] : null;
    }
}
