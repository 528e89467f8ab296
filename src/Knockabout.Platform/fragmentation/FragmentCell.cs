using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Render;

namespace Knockabout.Platform.Fragmentation;

/// <summary>
/// One fragment of a cut: where its centre lies in the cut solid's frame, its drawn mesh and its convex hull
/// points (both around that centre), its volume and the half-size of its bounding box.
/// </summary>
public sealed record FragmentCell(Vector3 Center, Mesh Mesh, IReadOnlyList<Vector3> HullPoints, float Volume, Vector3 HalfExtents);
