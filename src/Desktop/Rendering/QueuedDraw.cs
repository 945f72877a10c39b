using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>A mesh waiting its turn in a frame, with how far the middle of its box is from the eye (squared).</summary>
internal readonly record struct QueuedDraw(MeshRenderer Renderer, Matrix4x4 World, float DistanceSquared);
