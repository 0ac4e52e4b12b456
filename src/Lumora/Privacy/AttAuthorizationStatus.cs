/*
 * Lists the answers to a tracking request, of which Privacy counts only Authorized as consent.
 */
namespace Brackwater;

public enum AttAuthorizationStatus
{
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
