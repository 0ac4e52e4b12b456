/*
 * Gives a time that moves only when a test sets it.
 */
using Engine.Platform;

namespace Brackwater.Tests.Fakes;

internal sealed class ManualClock : IRealTimeClock
{
    public double SecondsSinceStart { get; set; }
}
