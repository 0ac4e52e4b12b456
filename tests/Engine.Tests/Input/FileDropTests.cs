/*
 * Records which dropped file paths a behaviour sees on each world step, to check that two drops
 * show up together in the next step and are gone in the one after.
 */
using Engine.Core;

namespace Engine.Tests.Input;

public class FileDropTests
{
    private sealed class DropWatcher : Behaviour
    {
        public readonly List<string[]> Seen = new();

        /// <summary>
        /// ToArray takes a snapshot, so a later step cannot change what an earlier one recorded.
        /// </summary>
        protected override void Update() => Seen.Add(World.Input.FilesDroppedThisFrame.ToArray());
    }

    [Fact]
    public void Dropped_files_are_seen_in_their_frame_in_order_and_then_gone()
    {
        var world = new World();
        var watcher = world.CreateObject("Watcher").AddComponent<DropWatcher>();
        world.Step();

        world.Input.FileDropped("/pics/a.png");
        world.Input.FileDropped("/pics/b b.jpg");
        world.Step();
        world.Step();

        Assert.Equal([["/pics/a.png", "/pics/b b.jpg"], []], watcher.Seen.TakeLast(2));
    }
}
