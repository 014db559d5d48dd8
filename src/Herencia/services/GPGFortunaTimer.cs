using Herencia.Engine.Core;

namespace Herencia.services;

/// <summary>Fortune level checks and leaderboard uploads.</summary>
public class GPGFortunaTimer : Component
{
}
