/*
 * Names the two ways of projecting a view: perspective or orthographic.
 */
namespace Engine.Rendering;

public enum ProjectionMode
{
    Perspective,
    Orthographic,
}
