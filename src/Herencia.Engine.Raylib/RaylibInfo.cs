/*
 * Holds an empty static class: no state, nothing to call.
 */
namespace Herencia.Engine.Raylib;

internal static class RaylibInfo
{
}
