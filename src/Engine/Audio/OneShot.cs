namespace TightSpot.Engine;

/// <summary>A sound fired once over a source's own playback, at the source's volume times the scale.</summary>
public readonly record struct OneShot(AudioClip Clip, float VolumeScale);
