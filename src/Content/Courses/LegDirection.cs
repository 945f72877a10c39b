/*
 * Tells whether a route leg is driven forwards or in reverse.
 */
namespace TightSpot.Content;

public enum LegDirection
{
    Forward,
    Reverse,
}
