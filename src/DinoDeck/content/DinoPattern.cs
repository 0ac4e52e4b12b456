/*
 * Lists the marking styles that a DinoSpecies stores as its Pattern.
 */
namespace DinoDeck.Content;

public enum DinoPattern
{
    Plain,
    Stripes,
    Spots,
    Bands,
}
