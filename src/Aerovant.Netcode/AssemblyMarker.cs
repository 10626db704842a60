/*
 * Declares a memberless static class, whose typeof leads to this assembly.
 */
namespace Aerovant.Netcode;

internal static class AssemblyMarker;
