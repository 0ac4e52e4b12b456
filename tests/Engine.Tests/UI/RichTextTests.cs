/*
 * Checks that rich text splits into styled runs, with inner tags inheriting outer styles, and that
 * stripping leaves the plain text.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class RichTextTests
{
    [Fact]
    public void TagsNestAndMalformedTagsStayAsText()
    {
        // Unknown tags and bad colour values stay as literal text in the last run, which has no
        // colour since the valid tag was closed.
        var runs = RichText.Parse("Win <b>500</b> <color=#FFCC00>coins <size=60>now</size></color> <i>x</i> <color=zz>");
        Assert.Equal("Win |500| |coins |now| <i>x</i> <color=zz>", string.Join("|", runs.Select(r => r.Text)));
        Assert.True(runs[1].Bold);
        Assert.False(runs[2].Bold);
        Assert.Equal(1f, runs[3].Color!.Value.R);
        Assert.Equal(0.8f, runs[3].Color!.Value.G, 2);
        Assert.Equal(60f, runs[4].Size);
        Assert.NotNull(runs[4].Color);
        Assert.Null(runs[5].Color);
    }

    [Fact]
    public void PlainTextDropsTheTags() =>
        Assert.Equal("Level 3", RichText.StripTags("<b>Level</b> <color=#112233>3</color>"));
}
