using DinoDeck.Core;

namespace DinoDeck.Tests.Core;

public sealed class GameUtilityTests
{
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(500f, "500")]
    [InlineData(12.5f, "12.5")]
    [InlineData(999f, "999")]
    [InlineData(999.99994f, "999.99994")] // the float just below 1000 stays plain
    [InlineData(-500f, "500")] // below a thousand the magnitude is shown
    [InlineData(1000f, "1.0K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(-1500f, "-1.5K")]
    [InlineData(60000f, "60.0K")]
    [InlineData(999999f, "1000.0K")]
    [InlineData(999999.94f, "1000.0K")] // the float just below a million
    [InlineData(1e6f, "1.0M")]
    [InlineData(2.75e6f, "2.8M")]
    [InlineData(1e9f, "1.0B")]
    [InlineData(-3e9f, "-3.0B")]
    [InlineData(1e12f, "1.0T")] // 999,999,995,904 as a float: only a float threshold admits it
    [InlineData(1e15f, "1.0Qa")]
    [InlineData(1e18f, "1.0Qi")]
    [InlineData(2.5e19f, "25.0Qi")]
    public void Amounts_read_as_the_player_sees_them(float value, string expected)
    {
        Assert.Equal(expected, GameUtility.FormatFloatToReadableString(value));
    }
}
