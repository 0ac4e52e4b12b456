
namespace DinoDeck.Battle;

/// <summary>The local x of an object: its anchored x for an interface element, its local position's x otherwise.</summary>
internal static class Local
{
    public static float Get_X(GameObject obj) =>
        obj.RectTransform is { } rt ? rt.AnchoredPosition.X : obj.Transform.LocalPosition.X;

    public static void Set_X(GameObject obj, float x)
    {
        if (obj.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
        else obj.Transform.LocalPosition = obj.Transform.LocalPosition with { X = x };
    }
}
