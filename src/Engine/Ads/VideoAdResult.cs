namespace TightSpot.Engine;

/// <summary>How a show of the video-ad network ended.</summary>
public enum VideoAdResult
{
    Finished,
    Skipped,
    Failed,
}
