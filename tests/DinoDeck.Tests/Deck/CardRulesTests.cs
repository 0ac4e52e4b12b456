/*
 * Pins down the plain card rules with worked numbers: stats by id, the description text, the
 * choice of picture and the two price lists. Nothing here builds a screen; the pictures alone are
 * borrowed from DeckScreenRig.
 */
using DinoDeck.Deck;

namespace DinoDeck.Tests.Deck;

public sealed class CardRulesTests
{
    /// <summary>
    /// Unscaled health is 100 + 40 × id and power 15 + 7 × id. From id 36 on, both are multiplied
    /// by 0.7 and truncated: power 267 gives 186.9, so 186.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 15, 100, 15)]
    [InlineData(25, 1100, 190, 1100, 190)]
    [InlineData(26, 1140, 197, 1140, 197)]
    [InlineData(35, 1500, 260, 1500, 260)]
    [InlineData(36, 1078, 186, 1540, 267)] // 1540 × 0.7 is 1078 in single precision, 1077.99… in double
    [InlineData(38, 1134, 196, 1620, 281)]
    [InlineData(39, 1162, 201, 1660, 288)]
    [InlineData(41, 1218, 211, 1740, 302)]
    [InlineData(45, 1330, 231, 1900, 330)]
    public void Stats_follow_from_the_id(int id, int health, int power, int unscaledHealth, int unscaledPower)
    {
        Assert.Equal(health, CardStats.Health(id));
        Assert.Equal(power, CardStats.Power(id));
        Assert.Equal(unscaledHealth, CardStats.UnscaledHealth(id));
        Assert.Equal(unscaledPower, CardStats.UnscaledPower(id));
    }

    [Theory]
    [InlineData(CharmType.Common_Card, 0f, "<b>Rex</b> (Player_Card)")]
    [InlineData(CharmType.GREEN_Card, 3f, "<b>Rex</b> (Player_Card)\nRequires Level 3")]
    [InlineData(CharmType.Ring, 2.5f, "<b>Rex</b> (Ring)\nRequires Level 2.5")]
    [InlineData(CharmType.All, 40f, "<b>Rex</b> (All)\nRequires Level 40")]
    public void A_description_names_the_kind_and_the_level(CharmType type, float level, string expected) =>
        Assert.Equal(expected, new Charm { name = "Rex", charmType = type, level = level }.GetDescription());

    [Fact]
    public void The_board_picture_of_id_0_and_of_ids_past_the_list_is_the_fallback()
    {
        // Ten pictures cover levels 0 to 9. Level 0 still takes the icon although the list has an
        // entry for it, and 10 is the first level past the end.
        var pictures = DeckScreenRig.Pictures.Take(10).ToList();
        var card = new Charm { icon = DeckScreenRig.Pictures[48], icon_LVL = pictures };
        Assert.Same(DeckScreenRig.Pictures[48], card.Picture);
        card.level = 7;
        Assert.Same(pictures[7], card.Picture);
        card.level = 10;
        Assert.Same(DeckScreenRig.Pictures[48], card.Picture);
    }

    /// <summary>
    /// A negative count costs the same as 0, and a huge one stops at the largest int instead of
    /// overflowing.
    /// </summary>
    [Theory]
    [InlineData(0, 150)]
    [InlineData(4, 550)]
    [InlineData(5, 650)]
    [InlineData(10, 1650)]
    [InlineData(11, 2100)]
    [InlineData(12, 2500)]
    [InlineData(-3, 150)]
    [InlineData(100_000_000, int.MaxValue)]
    public void Card_price_rises_with_every_purchase(int bought, int price) => Assert.Equal(price, CardPrices.CardPrice(bought));

    /// <summary>
    /// From base card 3 to 24 the price grows by 21 × 15000, from 120000 to 435000.
    /// </summary>
    [Theory]
    [InlineData(0, 15000)]
    [InlineData(1, 60000)]
    [InlineData(2, 105000)]
    [InlineData(3, 120000)]
    [InlineData(24, 435000)]
    public void Upgrade_price_follows_the_base_card(int baseId, int price) => Assert.Equal(price, CardPrices.UpgradePrice(baseId));
}
