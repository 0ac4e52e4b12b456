/*
 * Checks the name comparison in both directions, so that an order which contradicts itself fails
 * too.
 */
using DinoDeck.Puzzle.Upload;

namespace DinoDeck.Tests.Puzzle.Upload;

public class NaturalNameOrderTests
{
    /// <summary>
    /// Digit runs compare by value, even beyond 64 bits, and letter case only breaks ties.
    /// </summary>
    [Theory]
    [InlineData("2.jpg", "10.jpg")]
    [InlineData("photo 9", "photo 010")]
    [InlineData("beach", "Zoo")]
    [InlineData("img", "img1")]
    [InlineData("a99999999999999999999b", "a100000000000000000000")]
    [InlineData("IMG_7.png", "img_7.png")]
    public void Names_sort_as_people_count(string first, string second)
    {
        Assert.True(NaturalNameOrder.Instance.Compare(first, second) < 0, $"{first} before {second}");
        Assert.True(NaturalNameOrder.Instance.Compare(second, first) > 0, $"{second} after {first}");
    }
}
