/*
 * Tests small UI widgets on a bare canvas, without the game around them. Each test adds its widget
 * under the shared canvas, steps the world so that layout and timers run, and then reads positions
 * or active flags.
 */
using System.Numerics;
using DinoDeck.Scenes;
using DinoDeck.UI;
using Engine.Core;
using Engine.Effects;
using Engine.Mathematics;
using Engine.UI;

namespace DinoDeck.Tests.UI;

public sealed class SceneWidgetTests
{
    private readonly World _world = new();
    private readonly GameObject _canvas;

    public SceneWidgetTests()
    {
        using (_world.Building())
        {
            _canvas = _world.CreateUiObject("Canvas");
            _canvas.AddComponent<Canvas>();
        }
        _world.Step();
    }

    private void RunFor(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) _world.Step();
    }

    /// <summary>
    /// Children are 100 wide with 30 between them, so neighbouring centres lie 130 apart. Three
    /// give -130, 0 and 130; with the middle one hidden, the remaining two close up to -65 and 65.
    /// </summary>
    [Theory]
    [InlineData("111", new[] { -130f, 0f, 130f })]
    [InlineData("101", new[] { -65f, 65f })]
    [InlineData("010", new[] { 0f })]
    public void ACentredRowLinesUpTheShownChildrenWithoutGaps(string shown, float[] centres)
    {
        var row = UiKit.Node(_canvas, "Row", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 100));
        var children = Enumerable.Range(0, 3).Select(i => UiKit.Node(row, "C" + i, Vector2.Zero, Vector2.Zero, new Vector2(100, 80))).ToList();
        for (int i = 0; i < 3; i++) children[i].SetActive(shown[i] == '1');
        row.AddComponent<CentredRow>().Spacing = 30;
        _world.Step();
        // The row is anchored at the middle of the canvas, whose centre is at X 540; subtracting
        // it leaves offsets from the row's centre.
        var placed = children.Where(c => c.ActiveSelf).Select(c => c.RectTransform!.ScreenCenter.X - 540f).ToArray();
        Assert.Equal(centres, placed);
    }

    [Fact]
    public void ANoticeHidesItselfAfterItsTimeAndStartsOverWhenShownAgain()
    {
        var notice = GameWidgets.Notice(_canvas, "Notice", "Hello", new Vector2(540, 900), new Vector2(400, 100), Color.White, 1.8f);
        notice.SetActive(true);
        RunFor(1.2f);
        // Hiding and showing must restart the 1.8 second timer. By the next check 2.4 seconds have
        // passed in total but only 1.2 since the second showing; another 0.7 makes 1.9 and hides
        // it.
        notice.SetActive(false);
        notice.SetActive(true);
        RunFor(1.2f);
        Assert.True(notice.ActiveSelf);
        RunFor(0.7f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void AParticleViewShowsOnePicturePerLiveParticleAtItsPlace()
    {
        var o = UiKit.Node(_canvas, "Burst", Vector2.Zero, new Vector2(300, 400), new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        var burst = o.AddComponent<ParticleBurst>();
        o.AddComponent<UiParticleView>();
        _world.Step();
        burst.Play(DeckPrefabs.MergeSparkles);
        _world.Step();
        // Only active children count as pictures, because unused ones may stay in the tree hidden,
        // as the last check allows.
        var pictures = o.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(burst.LiveCount, pictures.Count);
        Assert.Equal(DeckPrefabs.MergeSparkles.Count, pictures.Count);
        var first = burst.Particles[0].Position;
        Assert.Contains(pictures, p => Vector2.Distance(p.RectTransform!.ScreenPivot, new Vector2(first.X, first.Y)) < 0.01f);
        // Runs just past the longest possible lifetime, so that no particle can still be alive.
        RunFor(DeckPrefabs.MergeSparkles.LifetimeMax + 0.1f);
        Assert.DoesNotContain(o.Children, c => c.ActiveSelf);
    }
}
