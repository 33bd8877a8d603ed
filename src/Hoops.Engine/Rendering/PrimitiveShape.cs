/*
 * Selects the shared mesh Primitives.Of returns; a value without a case there throws.
 */
namespace Hoops.Engine.Rendering;

public enum PrimitiveShape { Box, Sphere, Cylinder, Capsule, Plane, Disc, Torus }
