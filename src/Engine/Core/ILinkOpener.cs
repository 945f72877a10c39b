namespace TightSpot.Engine;

/// <summary>Opens an address outside the game (the store's page) the way the platform does it.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
