using System.Globalization;

namespace DinoDeck.Rewards;

/// <summary>The text of a timer label: hours, minutes and seconds from one hour up (02:00:00), minutes
/// and whole seconds below it (59:59, 01:59), and nothing once the timer has run out.</summary>
public static class TimerLabel
{
    public static string Text(float secondsLeft)
    {
        if (secondsLeft <= 0f) return string.Empty;
        float minutes = MathF.Floor(secondsLeft / 60f);
        if (minutes >= 60f)
        {
            int s = (int)secondsLeft;
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", s / 3600, s / 60 - s / 3600 * 60, s % 60);
        }

        int seconds = (int)(secondsLeft % 60f);
        return ((int)minutes).ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }
}
