
namespace Engine.UI;

/// <summary>One element under a point; <see cref="EventSystem.RaycastAll"/> lists them top-most first.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, int SortingOrder, int Depth);
