using DinoDeck.Battle;
using DinoDeck.Content;
using Engine.Animation;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The VIP dinosaur that now and then dashes across the table, left to right along the rope: a golden VIP
/// figure running its walk cycle, carried by a path runner through waypoints from off-screen to off-screen.
/// The controller starts each run; the floating button that follows it on screen is the HUD's.
/// </summary>
internal static class ArenaRunner
{
    /// <summary>Units per second; the table is about 54 units across, so a run crosses the screen in a few seconds.</summary>
    public const float RunSpeed = 30f;

    public const float FigureScale = 8f;

    public static void Build(SceneContext scene, GameObject arena)
    {
        float y = ArenaLayout.FeltY + 0.6f, z = ArenaLayout.TableCentre.Z;
        var path = arena.CreateWorldChild("VIP_Path");
        var points = new[]
        {
            new Vector3(-32f, y, z - 3f), new Vector3(-12f, y, z - 1.5f), new Vector3(8f, y, z + 0.5f),
            new Vector3(28f, y, z + 1.5f), new Vector3(90f, y, z + 4f),
        };
        for (int i = 0; i < points.Length; i++) path.CreateWorldChild("Point" + i).Transform.Position = points[i];

        var runner = arena.CreateWorldChild("VIP_Dino_Catch_Script");
        runner.Transform.Position = new Vector3(-95f, y, z - 5f);
        // The path runs left to right, so the figure (which faces +z) is turned to face +x.
        runner.Transform.LocalEulerAngles = new Vector3(0, 90f, 0);
        var holder = runner.CreateWorldChild("Figure");
        holder.Transform.LocalScale = new Vector3(FigureScale);
        var figure = DinoFigure.Build(holder, DinoCatalogue.First_VIP_Card);
        if (figure.GetComponent<Animator>() is { } animator) animator.DefaultClip = "walk";

        var run = runner.AddComponent<Path_Moving_Object>();
        run.Path_Parent_Obj = path;
        run.pathtype = PathType.CatmullRom;
        run.Speed_Duration = RunSpeed;
        scene.Manager.VIP_Dino_Catch_Script = run;
    }
}
