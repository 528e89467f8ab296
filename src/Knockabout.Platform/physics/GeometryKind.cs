/*
 * Tells which ColliderGeometry fields carry the shape; the others stay zero or null.
 */
namespace Knockabout.Platform.Physics;

internal enum GeometryKind { Box, Sphere, Capsule, ConvexHull }
