/*
 * Chooses which part of the spectrum a sound filter keeps.
 */
namespace DinoDeck.Content;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
