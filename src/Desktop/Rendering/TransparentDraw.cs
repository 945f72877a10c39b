using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>A see-through mesh waiting to be drawn after the opaque ones, far ones first.</summary>
internal readonly record struct TransparentDraw(MeshRenderer Renderer, Matrix4x4 World, float DistanceSquared);
