/*
 * Checks how an authorization status becomes the consent flags that the fake mediation and
 * services receive, and how stored TCF values are read back. Privacy is reached through static
 * members, so a test first creates a KitFixture, which supplies the fakes, and then acts on
 * Privacy and compares what both sides hold.
 */
using Brackwater.Tests.Fakes;

namespace Brackwater.Tests;

public class PrivacyTests
{
    /// <summary>
    /// Authorized alone counts as consent. NotDetermined is treated like a refusal: DoNotSell is
    /// true, the data options are LDU and the string is 1YYN.
    /// </summary>
    [Theory]
    [InlineData(AttAuthorizationStatus.Authorized, true, "1YNN")]
    [InlineData(AttAuthorizationStatus.Denied, false, "1YYN")]
    [InlineData(AttAuthorizationStatus.Restricted, false, "1YYN")]
    [InlineData(AttAuthorizationStatus.NotDetermined, false, "1YYN")]
    public void Each_status_sets_the_flags_the_services_are_told(AttAuthorizationStatus status, bool consent, string usPrivacy)
    {
        using var kit = new KitFixture();
        Privacy.PrepareSettings(status);
        Assert.Equal(consent, Privacy.HAS_ATT_CONSENT);
        Assert.Equal(consent, kit.Mediation.Consent);
        Assert.Equal(!consent, kit.Mediation.DoNotSell);
        Assert.False(kit.Mediation.AgeRestricted);
        Assert.Equal(consent ? [] : ["LDU"], kit.Services.DataOptions);
        Assert.Equal(usPrivacy, Privacy.CCPA_STRING);
        // What a service records while it is told carries the flags of this answer, not the previous one.
        Assert.Equal(usPrivacy, kit.Services.FlagsAtDataOptions!.UsPrivacy);

        // Constructed only for its effect on the services, whose Restricted flag is checked next.
        new InGameAds(null);
        Assert.Equal(!consent, kit.Services.Restricted);
    }

    [Fact]
    public void The_desktop_request_answers_authorized_at_once()
    {
        using var kit = new KitFixture();
        // Starting from null makes the check below fail if the callback did not run before the
        // call returned.
        AttAuthorizationStatus? answered = null;
        Privacy.RequestTrackingAuthorization(s => answered = s);
        Assert.Equal(AttAuthorizationStatus.Authorized, answered);
        Assert.True(Privacy.HAS_ATT_CONSENT);
    }

    [Theory]
    [InlineData(null, null, 0, "")]
    [InlineData(1, "CPXxRfAPXxRfAAfKABENB-CgAAAAAAAAAAYgAAAAAAAA", 1, "CPXxRfAPXxRfAAfKABENB-CgAAAAAAAAAAYgAAAAAAAA")]
    [InlineData(0, "", 0, "")]
    public void The_tcf_keys_are_read_anew_at_every_use(int? applies, string? tcString, int expectedApplies, string expectedString)
    {
        using var kit = new KitFixture();
        // This read comes before anything is stored, so a value cached here would make the case
        // with 1 fail below.
        Assert.Equal(0, Privacy.IS_GDPR_APPLICABLE);
        if (applies != null) kit.Services.Stored[Privacy.GdprAppliesKey] = applies.Value;
        if (tcString != null) kit.Services.Stored[Privacy.TcStringKey] = tcString;
        Assert.Equal(expectedApplies, Privacy.IS_GDPR_APPLICABLE);
        Assert.Equal(expectedString, Privacy.GDPR_STRING);
        Assert.Equal(expectedApplies, Privacy.CurrentFlags().GdprApplies);
    }
}
