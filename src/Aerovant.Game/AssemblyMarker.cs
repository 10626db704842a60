/*
 * Holds one empty type, through which typeof can reach this assembly.
 */
namespace Aerovant.Game;

internal static class AssemblyMarker;
