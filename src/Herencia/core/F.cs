using Herencia.Engine.Core;

namespace Herencia.core;

/// <summary>Game-rule helpers: totals, unit-price factor, VIP allowance, pause and resume, money effects and result panels.</summary>
public class F : Component
{
}
