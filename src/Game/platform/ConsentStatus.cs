/*
 * Consent states passed to the handler of IConsentService; Unknown is the default value.
 */
namespace PutAway.Game;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
