/*
 * Feeds scripted pointer histories to PointerRest.Update, one call per frame, and checks what the
 * last call reports. In the rows a rest of 0.6 s counts and 0.4 s does not, a shift of 5 units
 * keeps the time gathered while 40 restarts it, and after a press the pointer must first move well
 * away.
 */
using System.Globalization;
using System.Numerics;
using DinoDeck.Deck.DragAndDrop;

namespace DinoDeck.Tests.Deck;

public sealed class PointerRestTests
{
    /// <summary>
    /// A pointer history, one step after another: "at X Y" moves there (one frame), "rest S" keeps still for
    /// S seconds of 1/60 s frames, "down" and "up" press and release where it is, "tap" does both in one frame.
    /// </summary>
    [Theory]
    [InlineData("at 300 300; rest 0.6", true)]
    [InlineData("at 300 300; rest 0.4", false)]
    [InlineData("at 300 300; rest 0.3; at 303 304; rest 0.3", true)]
    [InlineData("at 300 300; rest 0.3; at 340 300; rest 0.3", false)]
    [InlineData("at 300 300; rest 0.6; at 400 300", false)]
    [InlineData("at 300 300; down; rest 1", false)]
    [InlineData("at 300 300; down; at 500 500; rest 1", false)]
    [InlineData("at 300 300; down; at 500 500; up; rest 1", false)]
    [InlineData("at 300 300; down; at 500 500; up; at 503 502; rest 1", false)]
    [InlineData("at 300 300; down; at 500 500; up; at 540 500; rest 0.6", true)]
    [InlineData("at 300 300; rest 0.6; tap; rest 1", false)]
    [InlineData("at 300 300; tap; at 360 300; rest 0.6", true)]
    public void A_tooltip_waits_for_the_pointer_to_rest_away_from_a_press(string history, bool shown)
    {
        var rest = new PointerRest();
        var at = Vector2.Zero;
        bool held = false, resting = false;
        foreach (var step in history.Split("; "))
        {
            var word = step.Split(' ');
            float Arg(int i) => float.Parse(word[i], CultureInfo.InvariantCulture);
            switch (word[0])
            {
                case "at":
                    at = new Vector2(Arg(1), Arg(2));
                    resting = rest.Update(at, held, 1 / 60f);
                    break;
                case "rest":
                    // Rounds because a float product can fall just short of a whole number, and
                    // the cast would then drop a frame; 0.3 s gives 18 calls.
                    for (int f = 0; f < (int)MathF.Round(Arg(1) * 60); f++) resting = rest.Update(at, held, 1 / 60f);
                    break;
                case "down":
                    held = true;
                    resting = rest.Update(at, true, 1 / 60f);
                    break;
                // The release frame is still passed as held, so a tap within one frame is seen as
                // a press. Later frames pass false.
                case "up":
                case "tap":
                    held = false;
                    resting = rest.Update(at, true, 1 / 60f);
                    break;
                default:
                    throw new ArgumentException("unknown step " + step);
            }
        }
        // Only the final frame counts: "rest 0.6; at 400 300" was resting before its last move and
        // ends false.
        Assert.Equal(shown, resting);
    }
}
