using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A world with one canvas, and pointer gestures in reference pixels.</summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        World = new World();
        Canvas = World.CreateUiObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public World World { get; }
    public GameObject Canvas { get; }

    /// <summary>A child with a hit-taking image, its top-left corner at <paramref name="topLeft"/> of its parent.</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.RectTransform!.Place(Vector2.Zero, topLeft, size);
        obj.AddComponent<Image>();
        return obj;
    }

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) World.Step();
    }

    public void Tap(Vector2 p)
    {
        World.Input.PointerDown(p);
        World.Step();
        World.Input.PointerUp(p);
        World.Step();
    }

    /// <summary>Press, move in <paramref name="steps"/> frames by <paramref name="delta"/> in all, release.</summary>
    public void Drag(Vector2 from, Vector2 delta, int steps = 10)
    {
        World.Input.PointerDown(from);
        World.Step();
        for (int i = 1; i <= steps; i++)
        {
            World.Input.PointerMove(from + delta * (i / (float)steps));
            World.Step();
        }
        World.Input.PointerUp(from + delta);
        World.Step();
    }
}
