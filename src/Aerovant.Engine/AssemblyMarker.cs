/*
 * Declares a static type without members, visible only inside its assembly.
 */
namespace Aerovant.Engine;

internal static class AssemblyMarker;
